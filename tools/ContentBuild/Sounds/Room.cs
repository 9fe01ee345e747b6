using System.Numerics;

namespace Quadrine.ContentBuild.Sounds;

/// <summary>The one soft room that every sound is heard in: eight echoes that feed each other, dulling as they go.</summary>
sealed class Room
{
    const float DecaySeconds = 1.7f;
    const float Brightness = 0.55f;
    const float Diffusion = 0.6f;
    const float WetLevel = 0.4f;

    // Keeps a dying tail clear of the denormal numbers, which are very slow to multiply.
    const float Hum = 1e-18f;

    // Prime lengths, so that no two echoes keep falling together.
    readonly Delay[] diffusers = [new(149), new(263), new(401), new(587)];
    readonly Delay[] echoes = [new(1123), new(1361), new(1613), new(1901), new(2203), new(2549), new(2897), new(3301)];

    public void Reverberate(Tape tape, float amount)
    {
        tape.ExtendTo(tape.Frames.Length + Signal.Frames(DecaySeconds));
        var losses = echoes.Select(echo => MathF.Pow(Signal.DecayPerFrame(DecaySeconds), echo.Length)).ToArray();
        var dulled = new float[echoes.Length];

        foreach (ref var frame in tape.Frames)
        {
            var input = Diffuse((frame.X + frame.Y) / 2 + Hum);
            var wet = Vector2.Zero;
            for (var i = 0; i < dulled.Length; i += 2)
            {
                dulled[i] += Brightness * (echoes[i].Oldest * losses[i] - dulled[i]);
                dulled[i + 1] += Brightness * (echoes[i + 1].Oldest * losses[i + 1] - dulled[i + 1]);
                wet += new Vector2(dulled[i], dulled[i + 1]);
            }

            var shared = (wet.X + wet.Y) * 2 / dulled.Length;
            for (var i = 0; i < dulled.Length; i++) echoes[i].Push(dulled[i] - shared + (i % 4 < 2 ? input : -input));
            frame += wet * (amount * WetLevel);
        }
    }

    float Diffuse(float sample)
    {
        foreach (var diffuser in diffusers)
        {
            var delayed = diffuser.Oldest;
            var fed = sample + Diffusion * delayed;
            diffuser.Push(fed);
            sample = delayed - Diffusion * fed;
        }

        return sample;
    }

    sealed class Delay(int length)
    {
        readonly float[] samples = new float[length];
        int oldest;

        public int Length => samples.Length;

        public float Oldest => samples[oldest];

        public void Push(float sample)
        {
            samples[oldest] = sample;
            if (++oldest == samples.Length) oldest = 0;
        }
    }
}
