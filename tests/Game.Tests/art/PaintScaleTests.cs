using System.Numerics;
using AnimalDiner.Engine.Art;
using AnimalDiner.Engine.Core;
using AnimalDiner.Engine.Headless;
using AnimalDiner.Engine.Rendering;
using AnimalDiner.Game.autoplay;
using AnimalDiner.Game.cooking.cutboard;
using AnimalDiner.Game.save;
using AnimalDiner.Game.scenes;

namespace AnimalDiner.Game.Tests.art;

/// <summary>
/// Art painted for a smaller or larger window than the design draws every game scene in the same place: the
/// same quads at the same screen corners showing the same part of each picture, while its bot plays, and after
/// a repaint for a new window size in the middle of the scene.
/// </summary>
public sealed class PaintScaleTests : IDisposable
{
    private const int Seed = 4242;

    private static readonly int[] ShotFrames = { 2, 40, 90, 150 };

    /// <summary>The frame after which the scaled run repaints for another window size.</summary>
    private const int RepaintFrame = 60;

    public void Dispose() => ArtScale.Apply(1f);

    /// <summary>Every game scene, a case each (an empty list fails the theory).</summary>
    public static TheoryData<string> GameSceneNames()
    {
        var data = new TheoryData<string>();
        foreach (var name in GameScenes.Declared.Where(e => e.Category == "game").Select(e => e.Name).Order(StringComparer.Ordinal))
        {
            data.Add(name);
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(GameSceneNames))]
    public void Every_game_scene_draws_the_same_quads_at_another_paint_scale(string scene)
    {
        var design = Visit(scene, 1f, 1f);
        var scaled = Visit(scene, 2f / 3f, 1.25f);
        var diff = Compare(design, scaled);
        Assert.True(diff == null, $"{scene} is drawn differently at another paint scale: {diff}");
    }

    private static List<(int Frame, Quad[] Quads)> Visit(string scene, float scale, float repaintScale)
    {
        ArtScale.Apply(scale);
        var host = EngineHarness.StartFresh(seed: Seed);
        GameScenes.RegisterAll();
        DataManager.Instance.SaveSelectDish("炒面");
        CutFoodData._isShowTips = false;
        SceneManager.LoadImmediately(scene);
        var player = new AutoPlayer("炒面") { IsGoal = _ => false };
        host.InputSource = AutoPlayer.Bots.ContainsKey(scene) ? player.NextInput : null;
        var shots = new List<(int, Quad[])>();
        for (var frame = 1; frame <= ShotFrames[^1] && !player.Finished; frame++)
        {
            host.Frame();
            if (SceneManager.ActiveSceneName != scene || player.Failure != null)
            {
                break;
            }

            if (ShotFrames.Contains(frame))
            {
                shots.Add((frame, Drawn()));
            }

            if (frame == RepaintFrame)
            {
                ArtScale.Apply(repaintScale);
            }
        }

        host.InputSource = null;
        return shots;
    }

    private static Quad[] Drawn()
    {
        var list = new List<Quad>();
        foreach (var pass in RenderPipeline.Passes)
        {
            for (var i = 0; i < pass.Queue.Count; i++)
            {
                ref readonly var c = ref pass.Queue[i];
                if (c.C0.A == 0 && c.C2.A == 0)
                {
                    continue;
                }

                // Texture coordinates in design pixels of the picture, whatever scale it was painted at.
                var t = c.Texture;
                var design = new Vector2(t.Width, t.Height) / t.PixelScale;
                list.Add(new Quad(t.Name, c.P0, c.P1, c.P2, c.P3, c.UvMin * design, c.UvMax * design));
            }
        }

        return list.ToArray();
    }

    private static string? Compare(List<(int Frame, Quad[] Quads)> design, List<(int Frame, Quad[] Quads)> scaled)
    {
        if (design.Count != scaled.Count)
        {
            return $"the design-scale visit lasted {design.Count} shots, the scaled one {scaled.Count}";
        }

        for (var s = 0; s < design.Count; s++)
        {
            var (frame, a) = design[s];
            var b = scaled[s].Quads;
            if (a.Length != b.Length)
            {
                var names = a.Select(q => q.Texture).ToList();
                var extra = b.Select(q => q.Texture).ToList();
                foreach (var n in a.Select(q => q.Texture))
                {
                    extra.Remove(n);
                }

                foreach (var n in b.Select(q => q.Texture))
                {
                    names.Remove(n);
                }

                return $"frame {frame}: {a.Length} quads at design scale, {b.Length} scaled (only at design scale: [{string.Join(", ", names.Take(4))}], only scaled: [{string.Join(", ", extra.Take(4))}])";
            }

            for (var i = 0; i < a.Length; i++)
            {
                if (!a[i].SameAs(b[i]))
                {
                    return $"frame {frame}, quad {i}: {a[i]} became {b[i]}";
                }
            }
        }

        return null;
    }

    private readonly record struct Quad(string Texture, Vector2 P0, Vector2 P1, Vector2 P2, Vector2 P3, Vector2 UvMin, Vector2 UvMax)
    {
        // Screen corners within a twentieth of a pixel; picture coordinates within a tenth of a design pixel.
        public bool SameAs(Quad o) =>
            Texture == o.Texture
            && Near(P0, o.P0, 0.05f) && Near(P1, o.P1, 0.05f) && Near(P2, o.P2, 0.05f) && Near(P3, o.P3, 0.05f)
            && Near(UvMin, o.UvMin, 0.1f) && Near(UvMax, o.UvMax, 0.1f);

        private static bool Near(Vector2 a, Vector2 b, float tolerance) => MathF.Abs(a.X - b.X) <= tolerance && MathF.Abs(a.Y - b.Y) <= tolerance;
    }
}
