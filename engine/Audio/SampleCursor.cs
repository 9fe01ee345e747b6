namespace Quadrine.Engine;

/// <summary>
/// A playback's way to its clip's samples: the whole of a short clip, or the two blocks of a long one that it unpacked last, so that
/// stepping over the seam between two blocks unpacks each of them once.
/// </summary>
sealed class SampleCursor(AudioClip clip)
{
    readonly short[][] blocks = clip.IsStreamed ? [new short[SamplePacking.BlockSamples], new short[SamplePacking.BlockSamples]] : [];
    readonly int[] held = [-1, -1];
    short[]? whole;
    int newer;

    /// <summary>Left and right, interleaved.</summary>
    public short this[int index]
    {
        get
        {
            if (!clip.IsStreamed) return (whole ??= clip.Whole)[index];

            var block = index / SamplePacking.BlockSamples;
            if (held[newer] != block)
            {
                newer = 1 - newer;
                if (held[newer] != block)
                {
                    clip.UnpackBlock(block, blocks[newer]);
                    held[newer] = block;
                }
            }

            return blocks[newer][index - block * SamplePacking.BlockSamples];
        }
    }
}
