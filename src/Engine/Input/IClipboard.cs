namespace Hatchery.Engine.Input;

/// <summary>The system's clipboard for text: the window fills it, tests and machines without one keep it in memory.</summary>
public interface IClipboard
{
    /// <summary>The text on the clipboard; empty when it holds none.</summary>
    string GetText();

    void SetText(string text);
}
