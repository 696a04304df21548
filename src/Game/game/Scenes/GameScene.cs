using Hatchery.Core.Scenes;
using Hatchery.UI.Popups;

namespace Hatchery.Game.Scenes;

/// <summary>
/// The loading scene of the label downloader: loads every object template of the "prefab" label into the stage
/// cache behind a green progress notice, which tells each asset as it arrives and closes after the last.
/// </summary>
public sealed class GameScene : BaseScene
{
    private const string LogTag = "GameScene";
    public const string Label = "prefab";
    public static readonly Color NoticeColor = new(0f, 1f, 0f, 1f);

    public override void Init()
    {
        base.Init();
        LoadBehindNotice(Label);
    }

    /// <summary>Loads the templates of <paramref name="label"/> with the notice up; a label without any closes it at once.</summary>
    public static void LoadBehindNotice(string label)
    {
        var popup = Managers.UI.ShowPopupUI<UI_AssetLoadingPopup>(sound: true);
        popup?.SetColor(NoticeColor);
        Managers.Resource.LoadAllAsync<Engine.Templates.Template>(label, Define.LoadType.Stage, (key, loaded, total) =>
        {
            var text = string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0}, {1}/{2}", key, loaded, total);
            popup?.SetText(text);
            Log.Info(LogTag, text);
            if (loaded == total) Managers.UI.ClosePopupUI(true);
        });
    }
}
