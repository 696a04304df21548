namespace Hatchery.Services.Data;

/// <summary>The payload of a sign-in reply.</summary>
public sealed class UserInfoDataPacket
{
    public bool is_register;
    public Token? token;
    public User? user;
}
