namespace Hatchery.Game.Story;

/// <summary>One step of a story: <see cref="Invoke"/> plays it as a timed routine, <see cref="Revoke"/> completes it at once.</summary>
public class Command
{
    public virtual IEnumerator Invoke()
    {
        yield return null;
    }

    public virtual void Revoke() { }

    /// <summary>Joins two commands into one that plays them in order; a linked left side takes the right one in.</summary>
    public static LinkedCommand operator +(Command left, Command right) => (left, right) switch
    {
        (LinkedCommand linked, _) => new LinkedCommand(linked.Commands, right),
        (_, LinkedCommand linked) => new LinkedCommand([left, .. linked.Commands]),
        _ => new LinkedCommand([left, right]),
    };
}

/// <summary>Commands played one after the other, each to its end; revoked in the same order.</summary>
public sealed class LinkedCommand : Command
{
    public LinkedCommand(List<Command> commands) => Commands = commands;

    // The list is shared with the linked command it grew from.
    internal LinkedCommand(List<Command> commands, Command appended)
    {
        commands.Add(appended);
        Commands = commands;
    }

    public List<Command> Commands { get; }

    public override IEnumerator Invoke()
    {
        foreach (var command in Commands) yield return command.Invoke();
    }

    public override void Revoke()
    {
        foreach (var command in Commands) command.Revoke();
    }
}

/// <summary>A speaker's line, typed on the story dialog screen.</summary>
public sealed class Dialog(string speaker, string content) : Command
{
    public override IEnumerator Invoke()
    {
        if (Screen() is not { } screen) yield break;
        screen.SetData(speaker, content);
        yield return screen.Invoke();
    }

    public override void Revoke()
    {
        if (Screen() is not { } screen) return;
        screen.SetData(speaker, content);
        screen.Revoke();
    }

    private static UI_Dialog? Screen() => Managers.Story.GetorCreateStoryUI(nameof(UI_Dialog)) as UI_Dialog;
}

public sealed class StartCommand : Command;

public sealed class TestCommand : Command;
