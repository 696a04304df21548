namespace Hatchery.Services.Network;

/// <summary>
/// The requests that one piece of work sends, with those its replies' callbacks send in turn, and whether any of them
/// went without a usable reply (no network, a time-out, a server that broke). A start-up step asks it whether the
/// player's state arrived whole.
/// </summary>
public sealed class RequestScope
{
    /// <summary>Requests of this scope that ended without a usable reply.</summary>
    public int Unanswered { get; private set; }

    /// <summary>Runs when a request of this scope ends without a usable reply, before its failure callback.</summary>
    public event Action? RequestUnanswered;

    internal void MarkUnanswered()
    {
        Unanswered++;
        RequestUnanswered?.Invoke();
    }
}
