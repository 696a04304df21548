namespace Hatchery.Services.Data;

/// <summary>A player as tournament lists show them.</summary>
public sealed class TournamentUser
{
    public string? uuid;
    public string? nickname;
    public UserWallet? userwallet;
}
