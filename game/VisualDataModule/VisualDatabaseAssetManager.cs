/*
 * Finds a visual database by searching a public array in order, giving null while the array is
 * unset or lacks the id.
 */
namespace Ironfern.VisualDataModule;

/// <summary>Holds the game's visual databases.</summary>
public sealed class VisualDatabaseAssetManager : GenericSingleton<VisualDatabaseAssetManager>
{
    public VisualDatabaseDataModel[]? visualDatabase;

    public VisualDatabaseDataModel? GetVisualDatabase(string databaseID) =>
        visualDatabase?.FirstOrDefault(database => database.VisualDatabaseID == databaseID);
}
