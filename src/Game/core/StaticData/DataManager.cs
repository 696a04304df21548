namespace Hatchery.Core.StaticData;

/// <summary>Data of the developer prototype. Minimal until the static data is built.</summary>
public sealed class DataManager
{
    public void Init() { }
}
