using Dominoes.Game.Ui.Menu;

namespace Dominoes.Game.Tests.Support;

/// <summary>A tutorial panel that records the modes it was opened for and starts the game when the test closes it.</summary>
internal sealed class RecordingTutorials : ITutorialPanel
{
    private Action? _startGame;

    public List<GameModes> Opened { get; } = [];

    public bool IsOpen => _startGame is not null;

    public bool Open(GameModes mode, Action startGame)
    {
        Opened.Add(mode);
        _startGame = startGame;
        return true;
    }

    /// <summary>The player closes the tutorial.</summary>
    public void Close()
    {
        var start = _startGame ?? throw new InvalidOperationException("no tutorial is open");
        _startGame = null;
        start();
    }
}
