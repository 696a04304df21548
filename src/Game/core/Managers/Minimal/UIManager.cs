namespace Hatchery;

/// <summary>Screens and popups. Minimal until the UI framework is built: it makes the UI root.</summary>
public sealed class UIManager
{
    public const string RootName = "@UI_Root";

    /// <summary>Creates the UI root object when there is none.</summary>
    public void Init()
    {
        if (GameObject.Find(RootName) != null) return;
        var root = new GameObject(RootName);
        EngineObject.DontDestroyOnLoad(root);
    }

    /// <summary>Closes the top popup; there are none yet.</summary>
    public void ClosePopupUI(bool sound) { }
}
