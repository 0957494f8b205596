namespace Pandrel.Game.Tests;

public sealed class FramingTests
{
    /// <summary>Room that the runner and the blade keep from the picture's sides, as a share of its width.</summary>
    private const float Margin = 0.01f;

    [Theory]
    [InlineData(750, 1334)]
    [InlineData(750, 1624)]
    public void TheRunnerAndTheBladeStayInThePictureInTheOuterLanes(int width, int height)
    {
        using var play = new OuterLanes(width, height);
        var (left, right) = play.SidesSeen();

        Assert.InRange(left, Margin, 0.5f);
        Assert.InRange(right, 0.5f, 1 - Margin);
    }

    /// <summary>
    /// On either shape the track from the horizon to the runner's feet spans a third of the picture or more, little
    /// bare road lies below the runner, and the towers beside the track rise up to the top bar.
    /// </summary>
    [Theory]
    [InlineData(750, 1334)]
    [InlineData(750, 1624)]
    public void TheTrackOwnsTheMiddleAndTheCityFillsTheTop(int width, int height)
    {
        using var play = new Framed(width, height);
        var (horizon, feet, towers) = play.Heights();

        Assert.InRange(horizon - feet, 1 / 3f, 1);
        Assert.InRange(feet, 0.08f, 0.25f);
        Assert.InRange(towers, 0.86f, float.MaxValue);
    }

    /// <summary>Heights in the picture, as shares of its height from the bottom.</summary>
    private sealed class Framed : BattleTest
    {
        public Framed(int width, int height)
            : base(options => options with { ScreenWidth = width, ScreenHeight = height })
        {
        }

        /// <summary>Of the horizon, of the runner's feet, and of the highest roof beside the track in sight.</summary>
        public (float Horizon, float Feet, float Towers) Heights()
        {
            Play(new TestChart(20_000).Section());
            RunTo(8);
            var camera = Camera.Main!;
            var horizon = camera.WorldToViewport(camera.Object.Position + new Vector3(0, 0, 10_000)).Y;
            var feet = camera.WorldToViewport(BattleScene.GetPlayer().GetPosition()).Y;

            var railway = camera.Object.FindAbove<BattleScene>()!.railway;
            List<float> highest = [];
            for (var time = 8.0; time < 16; time += 0.5)
            {
                RunTo(time);
                highest.Add(railway.Children.ToArray().Max(block => Roof(camera, block.FindChild("towers")!)));
            }
            var towers = highest.Order().ElementAt(highest.Count / 2);
            return (horizon, feet, towers);
        }

        /// <summary>The height of the highest corner of a block's roofs that is in sight, or just beside it.</summary>
        private static float Roof(Camera camera, SceneObject towers)
        {
            var renderer = towers.Get<MeshRenderer>();
            var highest = 0f;
            foreach (var vertex in renderer.Mesh!.Vertices)
            {
                var seen = camera.WorldToViewport(Vector3.Transform(vertex.Position, towers.LocalToWorld));
                if (seen is { Z: > 1, X: >= -0.1f and <= 1.1f }) highest = Math.Max(highest, seen.Y);
            }
            return highest;
        }
    }

    /// <summary>Cuts notes in the rightmost lane, then in the leftmost, at the edges of the runner's reach.</summary>
    private sealed class OuterLanes : BattleTest
    {
        private const int Attacks = 6, Spacing = 300, Lead = 1000;

        public OuterLanes(int width, int height)
            : base(options => options with { ScreenWidth = width, ScreenHeight = height })
        {
        }

        /// <summary>The leftmost and rightmost that the runner reached, as shares of the picture's width.</summary>
        public (float Left, float Right) SidesSeen()
        {
            var times = Enumerable.Range(0, Attacks).Select(n => Lead + n * Spacing).ToArray();
            var second = Lead + Attacks * Spacing + Lead;
            Play(new TestChart(second + Lead + Attacks * Spacing).Section()
                .Notes(3, times).Notes(0, times.Select(time => time + second - Lead)));
            var (left, right) = (1f, 0f);
            foreach (var (side, end) in new[] { (4f, (second - Lead / 2) / 1000.0), (-8f, double.MaxValue) })
            {
                Steer(side);
                Assert.Equal(Math.Sign(side) * BattleService.EdgeX, BattleScene.GetPlayer().GetPosition().X, 0.001f);
                while (Battle.GetCurTime() < end && RunState == BattleState.Running)
                {
                    Game.Tick();
                    var (min, max) = Seen();
                    (left, right) = (Math.Min(left, min), Math.Max(right, max));
                }
            }
            Assert.Equal(2 * Attacks, Contexts.battle.combo.count);
            return (left, right);
        }

        private static (float Min, float Max) Seen()
        {
            var camera = Camera.Main!;
            var (min, max) = (1f, 0f);
            foreach (var renderer in BattleScene.GetPlayer().Object.FindAll<MeshRenderer>())
            {
                // The slash's arc is a flash that may sweep past the edge.
                if (!renderer.Enabled || !renderer.Object.IsActiveInScene || renderer.Object.Name == Suits.BladeArc)
                    continue;
                var (mesh, toWorld) = renderer is SkinnedMeshRenderer skinned
                    ? (skinned.Pose(), Matrix4x4.Identity)
                    : (renderer.Mesh, renderer.Object.LocalToWorld);
                foreach (var vertex in mesh?.Vertices.ToArray() ?? [])
                {
                    var x = camera.WorldToViewport(Vector3.Transform(vertex.Position, toWorld)).X;
                    (min, max) = (Math.Min(min, x), Math.Max(max, x));
                }
            }
            return (min, max);
        }
    }
}
