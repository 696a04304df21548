namespace Hatchery.Services.Data;

/// <summary>What every store product has.</summary>
public class BaseProduct
{
    public int id;
    public string? name;
    /// <summary>The platform store's id; empty for a product bought with game currency.</summary>
    public string? product_id;
    public float price;
}
