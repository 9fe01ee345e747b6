namespace Ironfern.Game.Interfaces;

/// <summary>Something that the player can pick up.</summary>
public interface IDraggable
{
    bool CanDrag { get; set; }

    bool WasDroppedOnValidTarget { get; set; }
}
