namespace Mossgrove;

/// <summary>Holds materials for as long as its scene lives.</summary>
public sealed class ReferencesObjects : Behaviour
{
    public Material[] materials = [];
}
