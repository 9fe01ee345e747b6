using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Ironfern.DataModels;

/// <summary>
/// Reads and writes the "$type" with which a level's single goal begins. The name only picks among the five goal records,
/// so a downloaded document cannot have anything else made; any other name gives the empty base record.
/// </summary>
sealed class GameServerGoalConverter : JsonConverter<GameServerGoalDataModel>
{
    const string TypeKey = "$type";
    const string AssemblyName = "Ironfern";

    static readonly Type[] Kinds =
    [
        typeof(GameServerScoreGoalDataModel),
        typeof(GameServerGemGoalDataModel),
        typeof(GameServerBalloonGoalDataModel),
        typeof(GameServerFireworksGoalDataModel),
        typeof(GameServerButterflyGoalDataModel),
    ];

    public override void WriteJson(JsonWriter writer, GameServerGoalDataModel? goal, JsonSerializer serializer)
    {
        if (goal is null)
        {
            writer.WriteNull();
            return;
        }

        var members = JObject.FromObject(goal, serializer);
        if (Kinds.Contains(goal.GetType())) members.AddFirst(new JProperty(TypeKey, NameOf(goal.GetType())));
        members.WriteTo(writer);
    }

    public override GameServerGoalDataModel? ReadJson(
        JsonReader reader, Type type, GameServerGoalDataModel? existing, bool hasExisting, JsonSerializer serializer)
    {
        if (JToken.Load(reader) is not JObject members) return null;

        var named = members.First is JProperty { Name: TypeKey } first ? first.Value.ToString() : null;
        var kind = Array.Find(Kinds, it => NameOf(it) == named) ?? typeof(GameServerGoalDataModel);
        return (GameServerGoalDataModel?)members.ToObject(kind, serializer);
    }

    static string NameOf(Type kind) => $"{kind.FullName}, {AssemblyName}";
}
