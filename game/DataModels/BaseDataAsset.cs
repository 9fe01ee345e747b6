using Newtonsoft.Json;

namespace Ironfern.DataModels;

/// <summary>An authored record with an id, a name and a description: a board, a level, a goal, a journey.</summary>
public abstract class BaseDataAsset : DataAsset
{
    [JsonProperty] string? _id;
    [JsonProperty] string? _name;
    [JsonProperty] string? _description;

    [JsonIgnore] public string? Id { get => _id; set => _id = value; }
    [JsonIgnore] public string? Name { get => _name; set => _name = value; }
    [JsonIgnore] public string? Description { get => _description; set => _description = value; }
}
