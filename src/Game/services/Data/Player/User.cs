/*
 * Holds the player's account fields as the server sends them, with times kept as text.
 */
namespace Hatchery.Services.Data;

/// <summary>The signed-in player.</summary>
public sealed class User
{
    public string? id;
    public string? uuid;
    public string? nickname;
    public string? email;
    public Define.AuthType auth_type;
    public UserWallet? userwallet;
    public string? last_login;
    public string? created_at;

    /// <summary>
    /// Parsed anew on each read, so it follows created_at.
    /// </summary>
    public DateTime CreatedAt => TimeText.ParseRequired(created_at, nameof(created_at));
}
