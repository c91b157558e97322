using Dominoes.Engine.Input;
using Raylib_cs;

namespace Dominoes.Desktop.Host;

/// <summary>The system clipboard through the window; read and written on the frame thread only.</summary>
internal sealed class RaylibClipboard : IClipboard
{
    public string GetText() => Raylib.GetClipboardText_() ?? "";

    public void SetText(string text) => Raylib.SetClipboardText(text ?? "");
}
