namespace Hatchery;

/// <summary>Music and sound effects. Minimal until audio is in.</summary>
public sealed class SoundManager
{
    public void Init() { }
}
