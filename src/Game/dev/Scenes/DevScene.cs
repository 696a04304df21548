using Hatchery.Core.Scenes;

namespace Hatchery.Dev.Scenes;

/// <summary>A developer scene: its screen of buttons, one per operation, shown once the shared assets are loaded.</summary>
public abstract class DevScene : BaseScene
{
    public UI_DevScene? Screen { get; private set; }

    /// <summary>The "UITable" key of the title.</summary>
    protected abstract string TitleKey { get; }

    public override void Init()
    {
        base.Init();
        Screen = Managers.UI.ShowSceneUI<UI_DevScene>();
        if (Screen == null) return;
        Screen.SetTitle(T(TitleKey));
        Build(Screen);
    }

    protected abstract void Build(UI_DevScene screen);

    protected static string T(string key) => Managers.Localization.GetString(key, "UITable");
}
