namespace Hatchery.Services.Data;

public sealed class S_Character : StaticDefaultData
{
    /// <summary>A hint about the character; two characters pick one of two hints at random on each call.</summary>
    public string GetHintMessage()
    {
        var key = code switch
        {
            "curious" => "curious_hint",
            "patient" => Pick("calm_hint", "focused_hint"),
            "focused" => "focused_hint",
            "brave" => Pick("active_hint", "curious_hint"),
            "calm" => "calm_hint",
            "friendly" => "friendly_hint",
            "active" => "active_hint",
            _ => null,
        };
        return key == null ? "" : Managers.Localization.GetString(key, "UITable");
    }

    private static string Pick(string first, string second) => EngineHost.Current.Random.Next(2) == 0 ? first : second;
}
