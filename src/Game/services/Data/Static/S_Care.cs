/*
 * Holds a static table row with only the inherited id, code and names.
 */
namespace Hatchery.Services.Data;

public sealed class S_Care : StaticDefaultData
{
}
