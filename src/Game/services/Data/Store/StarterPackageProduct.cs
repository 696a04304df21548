namespace Hatchery.Services.Data;

/// <summary>The one-time starter offer; open while its package can be bought and time remains.</summary>
public sealed class StarterPackageProduct
{
    public PackageProduct? package;
    public string? enable_purchase_at;
    public int ramain_time;

    public int RemainTime => Utils.GetRemainTime(enable_purchase_at ?? "", ramain_time);
}
