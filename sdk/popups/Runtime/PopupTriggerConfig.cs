namespace Zandrel.Popups;

/// <summary>The remote key "popups": which popups are considered, in what order, and at which counts.</summary>
public sealed class PopupTriggerConfig
{
    public List<string?>? Order;
    public Dictionary<string, PopupTrigger?>? PopupTriggers;

    public sealed class PopupTrigger
    {
        /// <summary>Any one of them makes the popup due.</summary>
        public Condition?[]? Conditions;

        /// <summary>Holds when both lists contain the current counts.</summary>
        public sealed class Condition
        {
            public List<int>? AppStart;
            public List<int>? GameStart;
        }
    }
}
