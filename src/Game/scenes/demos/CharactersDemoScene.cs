using System.Numerics;
using AnimalDiner.Engine.Animation;
using AnimalDiner.Engine.Core;
using AnimalDiner.Engine.Rendering;
using AnimalDiner.Game.art;

namespace AnimalDiner.Game.scenes.demos;

/// <summary>The characters showcase: every animal's animations side by side, then the street and the restaurant.</summary>
public static class CharactersDemoScene
{
    private static readonly string[] Walking = { "Walk", "Saliva", "Idle" };
    private static readonly string[] Seated = { "Eat", CharacterArt.EatNoodle, "Delicious", "Terrible", "Idle" };
    private static readonly string[] Waiter = { "Welcome", "Idle", "Delicious", "Terrible" };

    [GameScene("CharactersDemo", "demo")]
    public static void Build(Scene scene)
    {
        _ = scene;
        var cam = new SceneObject("Main Camera") { Tag = Camera.MainCameraTag };
        var camera = cam.AddComponent<Camera>();
        camera.BackgroundColor = Color.FromHex("#FFE8C8");
        var director = new SceneObject("Director").AddComponent<CharactersDemoDirector>();
        director.CameraTransform = cam.Transform;
        director.PageX.Add(0);

        var names = CharacterArt.CustomerNames.Append(CharacterArt.WaiterName).ToArray();
        for (var i = 0; i < names.Length; i++)
        {
            var x = -7.9f + (i * 3.16f);
            var top = i < 5 ? CharacterArt.BuildWalker(names[i]) : CharacterArt.BuildWaiter();
            top.Transform.LocalPosition = new Vector3(x, 0.4f, 0);
            director.Rows.Add((top.GetComponent<SkeletalAnimation>()!, i < 5 ? Walking : Waiter));
            var seated = CharacterArt.BuildSeated(names[i]);
            seated.Transform.LocalPosition = new Vector3(x, -4.2f, 0);
            director.Rows.Add((seated.GetComponent<SkeletalAnimation>()!, Seated));
            var label = new SceneObject("Label" + i).AddComponent<TextRenderer>();
            label.Text = names[i];
            label.FontSize = 0.42f;
            label.Color = Color.FromHex("#6B3E22");
            label.Transform.LocalPosition = new Vector3(x, -0.3f, 0);
        }

        var caption = new SceneObject("Caption").AddComponent<TextRenderer>();
        caption.FontSize = 0.5f;
        caption.Bold = true;
        caption.Color = Color.FromHex("#6B3E22");
        caption.Transform.LocalPosition = new Vector3(0, 4.8f, 0);
        director.Caption = caption;
    }
}
