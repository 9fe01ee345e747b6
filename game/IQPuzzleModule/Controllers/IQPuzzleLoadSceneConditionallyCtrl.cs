using Ironfern.IQPuzzleModule.States;
using Ironfern.SceneManagement.Controllers;

namespace Ironfern.IQPuzzleModule.Controllers;

/// <summary>Loads its scene only while the collection is on.</summary>
public sealed class IQPuzzleLoadSceneConditionallyCtrl : LoadSceneConditionallyCtrl
{
    protected override bool MeetsCondition() => IQPuzzleConfigState.IsEnabled;
}
