namespace Hatchery.Game.Story;

/// <summary>Story scripts. Minimal until the story scripts are built: it only forgets loaded scenarios.</summary>
public sealed class StoryManager
{
    private readonly Dictionary<string, object> _scenarios = new();

    /// <summary>Forgets every loaded scenario.</summary>
    public void Init() => _scenarios.Clear();
}
