using Dominoes.Engine.Scene;

namespace Dominoes.Game.Ui.Animations;

/// <summary>
/// A result panel's confetti: when shown, the first blast goes off at once and the second
/// <see cref="SecondBlastDelay"/> seconds later, unless the panel was hidden in between.
/// </summary>
public sealed class ConfettiAnimation : Behaviour
{
    /// <summary>Seconds between the first blast and the second.</summary>
    public const float SecondBlastDelay = 0.15f;

    private readonly Node[] _blasts;

    /// <param name="confetyBlast">The effect objects, at least two: the first goes off at once, the second after the delay.</param>
    public ConfettiAnimation(IReadOnlyList<Node> confetyBlast)
    {
        if (confetyBlast.Count < 2)
        {
            throw new ArgumentException("confetti needs at least two blasts", nameof(confetyBlast));
        }

        _blasts = [.. confetyBlast];
    }

    /// <summary>The effect objects.</summary>
    public IReadOnlyList<Node> ConfetyBlast => _blasts;

    /// <summary>Set while the second blast is still to come.</summary>
    public bool delayObjFlag { get; private set; }

    protected override void OnEnable()
    {
        _blasts[0].SetActive(true);
        Invoke(OpenWithInvoke, SecondBlastDelay);
        delayObjFlag = true;
    }

    /// <summary>The delayed second blast; it goes off only while the flag is still set.</summary>
    public void OpenWithInvoke()
    {
        if (delayObjFlag)
        {
            _blasts[1].SetActive(true);
        }
    }

    protected override void OnDisable()
    {
        foreach (var blast in _blasts)
        {
            blast.SetActive(false);
        }

        delayObjFlag = false;
    }
}
