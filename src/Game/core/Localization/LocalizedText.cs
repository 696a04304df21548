using Hatchery.Engine.UI;

namespace Hatchery.Core.Localization;

/// <summary>
/// A template's fixed label: shows the text of its key in the current language whenever it is shown and
/// when the language changes. Labels the game sets itself do not carry one.
/// </summary>
public sealed class LocalizedText : Behaviour
{
    private StringTableService? _service;

    public string key { get; set; } = "";
    public string table { get; set; } = "UITable";

    protected override void OnEnable()
    {
        Apply();
        if (_service != null || !Host.Services.TryGet<StringTableService>(out var service)) return;
        _service = service;
        service.SelectedLocaleChanged += OnLocaleChanged;
    }

    protected override void OnDestroy()
    {
        if (_service != null) _service.SelectedLocaleChanged -= OnLocaleChanged;
    }

    private void OnLocaleChanged(string locale) => Apply();

    private void Apply()
    {
        if (key.Length == 0 || GetComponent<Text>() is not { } label) return;
        label.Value = Managers.Localization.GetString(key, table);
    }

    protected override void OnCloned(CloneMap map) => _service = null;
}
