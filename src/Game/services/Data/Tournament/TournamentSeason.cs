namespace Hatchery.Services.Data;

/// <summary>A tournament season; a missing date reads as now.</summary>
public sealed class TournamentSeason
{
    public string? code;
    public string? start_date;
    public string? end_date;

    public DateTime StartDate => ParseOrNow(start_date);
    public DateTime EndDate => ParseOrNow(end_date);

    private static DateTime ParseOrNow(string? text) => !string.IsNullOrEmpty(text) && TimeText.TryParse(text, out var time) ? time : DateTime.Now;
}
