using Ironfern.SequencerModule.Commands;
using Ironfern.SequencerModule.Extensions;

namespace Ironfern.SequencerModule.DataModels;

/// <summary>A command's parameters. One asset may serve many steps; each gets a command of its own, bound to its target.</summary>
public abstract class BaseSequencerCommandSo : DataAsset
{
    /// <summary>Throws as <see cref="CommandObjectValidation"/> does when the target does not suit the command.</summary>
    public abstract ISequencerCommand? CreateInstance(object? targetObject);
}
