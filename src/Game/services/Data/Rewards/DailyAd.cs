namespace Hatchery.Services.Data;

/// <summary>Where today's free ad reward is offered.</summary>
public sealed class DailyAd
{
    public bool shop;
    public bool mail;
}
