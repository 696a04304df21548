namespace Hatchery.Game.State;

/// <summary>The home scene's nests as the game state sees them: rebuilt when the number of mating nests changes.</summary>
public interface IHomeNests
{
    void RenewNest();
}
