using Ironfern.SequencerModule.Controllers;

namespace Ironfern.SequencerModule.Extensions;

/// <summary>Finds on a step's target the thing that its command acts on, or says what is missing.</summary>
public static class CommandObjectValidation
{
    public static Node GetRectTransformFromObject(object? targetObject) => Resolve<Node>(targetObject);

    /// <summary>Every node can fade its subtree.</summary>
    public static Node GetCanvasGroupFromObject(object? targetObject) => Resolve<Node>(targetObject);

    public static Label GetTmpTextFromObject(object? targetObject) => Resolve<Label>(targetObject);

    public static Animator GetAnimatorFromObject(object? targetObject) => Resolve<Animator>(targetObject);

    public static Particles GetParticleSystemFromObject(object? targetObject) => Resolve<Particles>(targetObject);

    public static SequencerCtrl GetSequencerCtrlFromObject(object? targetObject) => Resolve<SequencerCtrl>(targetObject);

    public static SceneObject ValidateTargetObject(object? targetObject) => targetObject switch
    {
        null or SceneObject { IsDestroyed: true } or SceneObject { Node: null } =>
            throw new InvalidOperationException("Missing reference to a target object"),
        SceneObject sceneObject => sceneObject,
        _ => throw new InvalidCastException("The target object is not a scene object"),
    };

    /// <summary>A target of the wanted kind is taken itself, so a step can name one of several sequencers on a node.</summary>
    public static T GetComponentFromObject<T>(SceneObject sceneObject) where T : class =>
        sceneObject as T
        ?? sceneObject.Node.Get<T>()
        ?? throw new InvalidOperationException($"{sceneObject.Node.Name} is missing a {typeof(T).Name} component");

    static T Resolve<T>(object? targetObject) where T : class => GetComponentFromObject<T>(ValidateTargetObject(targetObject));
}
