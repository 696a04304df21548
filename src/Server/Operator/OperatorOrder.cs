namespace Hatchery.Server.Operator;

/// <summary>What the operator asked for on the command line.</summary>
public abstract record OperatorOrder(string DbPath, string? ContentRoot);

/// <summary>A reward mail to one player by nickname, or to every live player when <see cref="Nickname"/> is null.</summary>
public sealed record MailOrder(string DbPath, string? ContentRoot, string? Nickname, string Title, int Type,
    IReadOnlyList<(string Code, int Amount)> Rewards) : OperatorOrder(DbPath, ContentRoot);

/// <summary>A notice every player sees in the mail box.</summary>
public sealed record NoticeOrder(string DbPath, string? ContentRoot, string Title, string Caption, string Url)
    : OperatorOrder(DbPath, ContentRoot);
