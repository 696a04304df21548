using Hatchery.Core.Resources;
using Hatchery.Engine.Content;

namespace Hatchery.UI.Widgets;

/// <summary>
/// The UI kit sprites of the start-up screens: the downloaded kit, with its slices, where the
/// content already holds the file, else the drawn stand-in of the same piece. The entry scene is
/// built before the catalogue is read, so it always shows the stand-ins.
/// </summary>
public sealed class StartupKit
{
    public const string PopupAddress = "UI/Frames/frame_popup.png";
    public const string HeaderAddress = "UI/Frames/frame_header.png";
    public const string BoxAddress = "UI/Frames/frame_box.png";
    public const string DimAddress = "UI/Frames/dim.png";
    public const string GaugeBackAddress = "UI/Bars/gauge_back.png";
    public const string GaugeFillAddress = "UI/Bars/gauge_fill.png";

    private readonly ContentService? _content;
    private readonly ContentSprites? _sprites;

    private StartupKit(ContentService? content)
    {
        _content = content;
        if (content != null) _sprites = new ContentSprites(content);
    }

    /// <summary>The kit of the current host's content, as much of it as is on this machine now.</summary>
    public static StartupKit Current() =>
        new(EngineHost.Current.Services.TryGet<ContentService>(out var content) ? content : null);

    public Sprite Popup => Find(PopupAddress) ?? StartupKitArt.Popup;
    public Sprite Header => Find(HeaderAddress) ?? StartupKitArt.Header;
    public Sprite Box => Find(BoxAddress) ?? StartupKitArt.Box;
    public Sprite GaugeBack => Find(GaugeBackAddress) ?? StartupKitArt.GaugeBack;
    public Sprite GaugeFill => Find(GaugeFillAddress) ?? StartupKitArt.GaugeFill;
    /// <summary>The dimmer behind popups; none when the kit is not here (a plain colour does then).</summary>
    public Sprite? Dim => Find(DimAddress);

    public Sprite Button(Define.ButtonColor color) =>
        Find($"UI/Buttons/btn_{color.ToString().ToLowerInvariant()}.png") ?? StartupKitArt.ButtonOf(color);

    /// <summary>A picture of the kit, such as a scene background; none when it is not on this machine.</summary>
    public Sprite? Find(string address) =>
        _content != null && _content.TryReadFile(address, out var png) ? _sprites!.Decode(address, png) : null;
}
