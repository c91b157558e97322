namespace Dominoes.Engine.Input;

/// <summary>The system clipboard's text, as the host offers it; a scene without a host keeps its own.</summary>
public interface IClipboard
{
    string GetText();

    void SetText(string text);
}

/// <summary>A clipboard that lives in memory: tests and headless runs.</summary>
public sealed class MemoryClipboard : IClipboard
{
    private string _text = "";

    public string GetText() => _text;

    public void SetText(string text) => _text = text ?? "";
}
