namespace Ironfern.IndicatorModule;

/// <summary>A flying flower. Unlike the other collectibles it needs its cell, from which it scatters seeds.</summary>
public interface IFlowerIndicator
{
    void Spawn(Vector2 from, FlowerTargetRTO matchedFlower, Node indicatorContainer, Cell cell);
}
