using Ironfern.LobbyModule.Controllers;
using Ironfern.PoolModule.Controllers;
using Quadrine.Look;

namespace Ironfern.Scenes.Lobby;

/// <summary>The effects with which won cells pop and full rows are swept. They live in the carousel's content, and scroll with it.</summary>
static class GridReveal
{
    const float SweepSeconds = 0.6f;

    /// <summary>A pop while the lobby still fades in would show half see-through, so the first waits for the fade and a breath more.</summary>
    const float SecondsBeforeFirstBlock = LobbyScene.FadeSeconds + 0.25f;

    public static Node Build()
    {
        var (blocks, sweeps) = (new Node("Blocks"), new Node("Sweeps"));
        var mosaic = PageReveal.Build(out var pageReveal);
        var reveal = new LobbyGridRevealCtrl
        {
            lobbyPageRevealCtrl = pageReveal,
            gridContainer = sweeps,
            poolCtrl = sweeps.Add(new PoolCtrl { poolItemTemplate = Sweep, poolContainer = sweeps, minPooledObjects = 2, maxPooledObjects = 40 }),
            blockRevealContainer = blocks,
            blockRevealPoolCtrl = blocks.Add(
                new PoolCtrl { poolItemTemplate = Block, poolContainer = blocks, minPooledObjects = 6, maxPooledObjects = 40 }),
            secondsBeforeFirstBlock = SecondsBeforeFirstBlock,
            secondsBetweenBlockReveals = 0.08f,
            secondsBeforeRowReveal = 0.3f,
            rowRevealDuration = SweepSeconds,
            secondsBeforePageCompleteReveal = 0.35f,
            cellSize = (int)PageCell.Side / 2,
        };

        return new Node("GridReveal") { reveal, blocks, sweeps, mosaic }.Sized(0).At(Anchor.Left).OnLayer(Layers.Effects);
    }

    static Node Block()
    {
        var (block, flash) = (Kit.Icon("blocks/white", PageCell.Side), Kit.Icon("blocks/flash", PageCell.Side));
        var glow = new Particles(Sprites.Get("fx/glow"))
        {
            PlaysOnEnable = true,
            Burst = 1,
            Lifetime = 0.3f,
            StartSize = PageCell.Side * 2.4f,
            StartColor = Palette.Light,
            Blend = Blend.Additive,
        };
        var pop = new GridCellImageAnimationBlockRevealCtrl
        {
            cellImage = block,
            flashImage = flash,
            duration = 0.16f,
            fadeDuration = 0.2f,
            scaleTo = 1.4f,
            ease = Ease.OutBack,
        };

        var effect = new Node("BlockPop") { pop, new GridCellImageAnimatorCtrl { blockRevealAnimationCtrl = pop }, glow, block, flash };
        pop.onAnimationCompleted.Add(effect.Hide);
        return effect.Sized(PageCell.Side);
    }

    static Node Sweep() => new Node("RowSweep")
    {
        new PoolItemCtrl { disableAfterTime = SweepSeconds + 0.8f },
        new Particles(Sprites.Get("fx/glow"))
        {
            Duration = SweepSeconds, TrailSpacing = 24, Lifetime = 0.3f, StartSize = PageCell.Side * 2,
            StartColor = Palette.Yellow.Light.WithAlpha(0.55f), AlphaOverLife = Curve.Through(1, 0), Blend = Blend.Additive,
        }.With(new Particles(Sprites.Get("fx/star"))
        {
            Duration = SweepSeconds, TrailSpacing = 44, Shape = EmitterShape.Disc(PageCell.Side / 2), Speed = (40, 200), Gravity = 380,
            Lifetime = (0.4f, 0.75f), StartSize = (18, 36), Spin = (-240, 240), Palette = [Palette.Light, Palette.Yellow.Body],
        }),
    }.Sized(0);
}
