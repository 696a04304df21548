namespace Hatchery.Engine.Input;

/// <summary>A clipboard inside the process: for tests, and where the system offers none.</summary>
public sealed class MemoryClipboard : IClipboard
{
    private string _text = "";

    public string GetText() => _text;

    public void SetText(string text) => _text = text ?? "";
}
