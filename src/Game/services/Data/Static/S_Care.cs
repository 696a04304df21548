namespace Hatchery.Data;

public sealed class S_Care : StaticDefaultData
{
}
