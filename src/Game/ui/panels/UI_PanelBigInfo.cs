using Hatchery.Core.UI.Screens;
using Hatchery.Core.UI.Widgets;

namespace Hatchery.UI.Panels;

/// <summary>A long text page; its coloured form marks the first and the fifth line in the body brown.</summary>
public sealed class UI_PanelBigInfo : UI_Panel
{
    public const string MarkColor = "773D32";

    public enum Texts { ContentText }

    public override void Init()
    {
        base.Init();
        Bind<TavrinText>(typeof(Texts));
    }

    public void SetData(string content) => GetTavrinText((int)Texts.ContentText)?.SetText(content);

    public void SetDataWithColor(string content)
    {
        var lines = content.Split('\n');
        var result = content;
        if (lines.Length > 0) result = ChangeTextColor(result, lines[0]);
        if (lines.Length > 4) result = ChangeTextColor(result, lines[4]);
        SetData(result);
    }

    /// <summary><paramref name="originalText"/> with every <paramref name="targetText"/> in the mark colour.</summary>
    public static string ChangeTextColor(string originalText, string targetText)
    {
        if (targetText.Length == 0 || !Color.TryParseHex(MarkColor, out _)) return originalText;
        return originalText.Replace(targetText, "<color=#" + MarkColor + ">" + targetText + "</color>", StringComparison.Ordinal);
    }
}
