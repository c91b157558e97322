using System.Numerics;
using Dominoes.Engine.Scene;
using Dominoes.Game.Platform.Settings;

namespace Dominoes.Game.Ui.Profile;

/// <summary>Sits on one avatar button of the picker and takes the ring when its avatar is the chosen one.</summary>
public sealed class AvatarSelectedCircle(AvatarHandler Handler, string ThisAvatar, ISettingsStore settings) : Behaviour
{
    /// <summary>The avatar owner whose ring this takes.</summary>
    public AvatarHandler Handler { get; } = Handler;

    /// <summary>The avatar name of the button this sits on.</summary>
    public string ThisAvatar { get; } = ThisAvatar;

    protected override void OnEnable()
    {
        if (settings.GetString(AvatarHandler.AvatarImageKey, string.Empty) == ThisAvatar)
        {
            SetCircuit();
        }

        Handler.SelectCircuitEvent += SetCircuit;
    }

    protected override void OnDisable() => Handler.SelectCircuitEvent -= SetCircuit;

    /// <summary>Moves the ring onto this button when its avatar is the handler's.</summary>
    public void SetCircuit()
    {
        if (Handler.ImageName != ThisAvatar || Handler.SelectedCircle is not { } ring)
        {
            return;
        }

        ring.SetParent(Node, keepWorldPosition: false);
        ring.LocalPosition = Vector3.Zero;
    }
}
