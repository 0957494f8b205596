/*
 * Checks the ring or row of pillars that moves with the sound, from a prefab put into a running
 * game. One test plays a pure tone and reads the pillars' heights, the other changes the
 * analyzer's settings and calls Rebuild, after which the new layout takes effect.
 */
namespace Pandrel.Game.Tests;

public sealed class SpectrumTests : GameTest
{
    private readonly SpectrumAnalyzer _analyzer;

    public SpectrumTests()
    {
        _analyzer = Templates.Instantiate("Prefabs/Effect/Spectrum").FindAll<SpectrumAnalyzer>()[0];
        Game.Tick();
    }

    private float[] Heights => [.. _analyzer.Pillars.Select(pillar => pillar.LocalScale.Y)];

    [Fact]
    public void ATonesPillarRisesToTheLimitAndHoldsWhileHidden()
    {
        // One cycle in 128 samples is the eighth of 512 values.
        short[] cycle = [.. Enumerable.Range(0, 128).Select(i => (short)(20000 * Math.Sin(Math.Tau * i / 128)))];
        var source =
            SceneObject.Spawn("tone").Add(new AudioSource { Clip = new AudioClip(cycle, 1, 44100), Loops = true });
        source.Play();
        Game.Run(1);
        Assert.Equal(13, Heights[8]);
        // Pillars 7 and 9 are left out, as a tone also spills into its neighbours.
        Assert.All(Heights[..7].Concat(Heights[10..]), height => Assert.InRange(height, 0, 0.1f));

        _analyzer.Hide();
        source.Stop();
        Game.Run(1);
        // The tone has stopped, but a hidden pillar keeps its height and falls only once it is
        // shown again.
        Assert.Equal((13, false), (Heights[8], _analyzer.Pillars[8].IsActive));
        _analyzer.Show();
        Game.Run(1);
        Assert.InRange(Heights[8], 0, 0.1f);
    }

    [Fact]
    public void ARebuildLaysOutTheNewShapeAndLeavesNothingBehind()
    {
        (_analyzer.PillarShape, _analyzer.Amount, _analyzer.Radius) = (2, 1, 10);
        _analyzer.Rebuild();
        // A copy, because the test still needs the old pillars after the next rebuild to see that
        // they are gone.
        var ring = _analyzer.Pillars.ToArray();
        Assert.Equal(
            [new(10, 0, 0), new(0, 0, 10), new(-10, 0, 0), new(0, 0, -10)],
            ring.Select(pillar => Vector3.Round(pillar.Position)));

        _analyzer.PillarShape = 0;
        _analyzer.Rebuild();
        Assert.DoesNotContain(ring, pillar => pillar.IsAlive);
        // Four pillars in a row, 5 apart, with the third and not the gap at the centre's right.
        Assert.Equal([-5, 0, 5, 10], _analyzer.Pillars.Select(pillar => pillar.Rect.AnchoredPosition.X));
        Assert.Equal("Pillars-4", Assert.Single(_analyzer.Object.Children.ToArray()).Name);
    }
}
