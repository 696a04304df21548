namespace Hatchery.Services.Data;

/// <summary>Currency products grouped by the goods they give, for the store screen.</summary>
public sealed class MyGoodsProduct
{
    public int GoodsId;
    public List<GoodsProduct> Products = new();
}
