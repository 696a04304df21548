namespace Hatchery.Services.Data;

/// <summary>How often the kitchen was used today.</summary>
public sealed class KitchenStatus
{
    public int usage_count;
}
