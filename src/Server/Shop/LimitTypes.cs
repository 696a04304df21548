namespace Hatchery.Server.Shop;

/// <summary>
/// A package's purchase limit, as its <c>purchase_limit_type</c> names it: how many times it may be bought within which
/// period. "basic" and "limit" count every purchase ever made; the others count within the current day, week (from
/// Monday), month, weekend (Saturday and Sunday, the only days it is sold) or the last 30 days of a monthly fee.
/// </summary>
public static class LimitTypes
{
    public const string Basic = "basic";
    public const string Limit = "limit";
    public const string Daily = "daily";
    public const string Weekly = "weekly";
    public const string Monthly = "monthly";
    public const string Weekend = "weekend";
    public const string MonthlyFee = "monthlyfee";

    public static readonly string[] All = [Basic, Limit, Daily, Weekly, Monthly, Weekend, MonthlyFee];
}
