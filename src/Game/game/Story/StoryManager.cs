using Hatchery.Core.Localization;
using Hatchery.Core.UI.Screens;

namespace Hatchery.Game.Story;

/// <summary>
/// Keeps the story scenarios by id, runs the current one a command at a time and keeps the story screens it opened.
/// A tap calls <see cref="InvokeNextCommand"/>: the first completes the running command, the next starts the next.
/// </summary>
public sealed class StoryManager
{
    private const string Tag = "StoryManager";

    /// <summary>Where the content keeps the story scripts: a folder per language, one XML file per scenario named by its id.</summary>
    public const string ScriptFolder = "Story/";

    private readonly Func<string, UI_Story?> _showStoryUI;
    private readonly Action<string, Action<string?>> _loadScript;
    private readonly Func<string> _locale;
    private readonly Dictionary<string, Scenario> _scenarios = new();
    // The language each read script was written in: a script kept from another language is read again.
    private readonly Dictionary<string, string> _scriptLocales = new();
    private RoutineHandle? _commandRoutine;
    private Command? _currentCommand;
    private Scenario? _scenario;

    /// <param name="showStoryUI">Opens the story screen of a name on the story canvas; none when it has no template.</param>
    /// <param name="loadScript">Loads the text at a content address and hands it over, none when it cannot.</param>
    /// <param name="locale">The player's language, whose scripts are read.</param>
    public StoryManager(Func<string, UI_Story?> showStoryUI, Action<string, Action<string?>> loadScript, Func<string> locale)
    {
        _showStoryUI = showStoryUI;
        _loadScript = loadScript;
        _locale = locale;
    }

    public Dictionary<string, UI_Story> UIStories { get; } = new();
    public Scenario? CurrentScenario => _scenario;

    /// <summary>Forgets every loaded scenario.</summary>
    public void Init()
    {
        _scenarios.Clear();
        _scriptLocales.Clear();
    }

    /// <summary>Keeps the scenario of the XML script <paramref name="xml"/> under <paramref name="id"/>, for every language.</summary>
    public void AddScenario(string id, string xml)
    {
        _scenarios[id] = new Scenario(xml);
        _scriptLocales.Remove(id);
    }

    /// <summary>Where the content keeps the script of <paramref name="scenarioId"/> in <paramref name="locale"/>.</summary>
    public static string ScriptAddress(string locale, string scenarioId) => ScriptFolder + locale + "/" + scenarioId + ".xml";

    /// <summary>
    /// Reads the script of <paramref name="scenarioId"/> in the player's language (in the default language when that
    /// language has none) and keeps its scenario; <paramref name="onLoaded"/> hears whether the scenario is known now.
    /// A scenario already kept in this language is not read again.
    /// </summary>
    public void LoadScenario(string scenarioId, Action<bool> onLoaded)
    {
        var locale = _locale();
        if (_scenarios.ContainsKey(scenarioId) && (!_scriptLocales.TryGetValue(scenarioId, out var read) || read == locale))
        {
            onLoaded(true);
            return;
        }
        _loadScript(ScriptAddress(locale, scenarioId), xml =>
        {
            if (xml == null && locale != StringTableService.DefaultLocale)
            {
                Log.Warning(Tag, "ScenarioManager : no " + locale + " script for " + scenarioId);
                _loadScript(ScriptAddress(StringTableService.DefaultLocale, scenarioId), fallback => Keep(scenarioId, locale, fallback, onLoaded));
                return;
            }
            Keep(scenarioId, locale, xml, onLoaded);
        });
    }

    private void Keep(string scenarioId, string locale, string? xml, Action<bool> onLoaded)
    {
        if (xml == null)
        {
            Log.Warning(Tag, "ScenarioManager : no script for " + scenarioId);
            onLoaded(false);
            return;
        }
        try
        {
            AddScenario(scenarioId, xml);
        }
        catch (Exception e) when (e is FormatException or System.Xml.XmlException)
        {
            Log.Error(Tag, "ScenarioManager : the script of " + scenarioId + " is not a scenario: " + e.Message);
            onLoaded(false);
            return;
        }
        _scriptLocales[scenarioId] = locale;
        onLoaded(true);
    }

    public void StartScenario(Define.Story story) => StartScenario(story.ToString());

    public void StartScenario(string sceanarioID)
    {
        _scenario = _scenarios.GetValueOrDefault(sceanarioID);
        if (_scenario == null)
        {
            Log.Warning(Tag, "ScenarioManager : " + sceanarioID + " is not found");
            return;
        }
        _scenario.Reset();
        InvokeNextCommand();
    }

    public void StartScenario(Scenario scenario)
    {
        _scenario = scenario;
        InvokeNextCommand();
    }

    /// <summary>Completes the running command, or starts the next; false when the scenario has no further command.</summary>
    public bool InvokeNextCommand()
    {
        if (_commandRoutine != null)
        {
            CoroutineHelper.StopCoroutine(_commandRoutine);
            _commandRoutine = null;
            _currentCommand?.Revoke();
            return true;
        }
        _currentCommand = _scenario?.GetCommand();
        if (_currentCommand == null) return false;
        _commandRoutine = CoroutineHelper.StartCoroutine(_currentCommand.Invoke());
        return true;
    }

    public UI_Story? GetorCreateStoryUI(Type type) => GetorCreateStoryUI(type.Name);

    /// <summary>The story screen of that name, opened once and kept.</summary>
    public UI_Story? GetorCreateStoryUI(string uiName)
    {
        if (UIStories.TryGetValue(uiName, out var kept) && !kept.IsDestroyed) return kept;
        var screen = _showStoryUI(uiName);
        if (screen != null) UIStories[uiName] = screen;
        return screen;
    }
}
