namespace Hatchery.Server.Auth;

/// <summary>A refresh and an access token not stored yet, with the hashes they will be stored as.</summary>
public sealed record NewTokens(string Refresh, string RefreshHash, string Access, string AccessHash)
{
    /// <summary>Keeps the tokens themselves out of logs and test output.</summary>
    public override string ToString() => nameof(NewTokens);
}
