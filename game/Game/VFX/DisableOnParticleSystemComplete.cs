namespace Ironfern.Game.VFX;

/// <summary>Switches its node off when the particles have died. It watches only once in its life, so it is not for pooled copies.</summary>
public sealed class DisableOnParticleSystemComplete : Behaviour
{
    public required Particles? systemToCheck;
    public float checkUpdateTime = 0.5f;

    protected override void OnCreated()
    {
        if (systemToCheck is null) WarnOfMissingSystem();
    }

    protected override void OnStarted()
    {
        if (systemToCheck is null) WarnOfMissingSystem();
        else StartRoutine(Watch(systemToCheck));
    }

    IEnumerator<Wait> Watch(Particles system)
    {
        while (system.IsPlaying) yield return Helpers.GetWaitForSeconds(checkUpdateTime);
        Node.Hide();
    }

    void WarnOfMissingSystem() => Log.Warning($"{Node.Name} needs a ParticleSystem to check");
}
