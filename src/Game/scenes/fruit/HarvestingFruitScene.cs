/*
 * Builds the rope-shooting fruit level scene in one pass when the scene is opened through its
 * registered name. Global settings and the language come first, then the camera and service
 * objects, the scenery with its colliders, the panels, and finally the levels and their manager.
 * One arrow template is made and handed to every level builder, so all levels share the same arrow
 * set-up. The basket and cloud are kept in locals because the manager, added last, needs
 * references to them.
 */
using System.Numerics;
using AnimalDiner.Engine.Core;
using AnimalDiner.Engine.Physics;
using AnimalDiner.Engine.Rendering;
using AnimalDiner.Engine.UI;
using AnimalDiner.Game.art.fruit;
using AnimalDiner.Game.audio;
using AnimalDiner.Game.flow;
using AnimalDiner.Game.language;
using AnimalDiner.Game.scenes.kit;
using AnimalDiner.Game.services;
using AnimalDiner.Game.smallgames.fruit;

namespace AnimalDiner.Game.scenes.fruit;

/// <summary>"HarvestingFruit": shoot the ropes so the fruits drop into the basket, 15 levels rated with stars.</summary>
public static class HarvestingFruitScene
{
    /// <summary>
    /// Must stay a compile-time constant, since the GameScene attribute below takes it as its
    /// argument.
    /// </summary>
    public const string Name = HarvestingFruitManager.SceneName;

    /// <summary>A beat to look at the level before the prompt comes.</summary>
    public const float VoiceDelay = 1f;

    /// <summary>The prompt the game starts with, the same words as its tip.</summary>
    public const string Voice = "拉动弓箭射下水果";

    [GameScene(Name)]
    public static void Build(Scene scene)
    {
        // Sets physics to 50 steps a second; the setting is static, so it outlasts this method.
        Time.FixedDeltaTime = 0.02f;
        // Runs before the panels and levels are built, so that a language is already chosen when
        // they pick their texts.
        LanguageMgr.ChooseIfUnset();
        SceneLoaderSetup.Add(scene);

        SceneKit.MainCamera(Color.FromHex("#BFE8FF"), new Vector3(0, 0, -10), HarvestingFruitBow.RestCamera);
        new SceneObject("AudioManager").AddComponent<AudioManager>();
        new SceneObject("VoiceManager").AddComponent<VoiceManager>();
        new SceneObject("EventSystem").AddComponent<EventSystem>();
        new SceneObject("UI_Umeng_PageBegin").AddComponent<UI_Umeng_PageBegin>().sceneName = Name;

        // The camera rests closer than the design view (ortho 5, not 5.4): this scale shows the backdrop texel for
        // pixel, filling the view exactly, so it samples nearest without blending.
        SceneKit.Sprite("Backdrop", HarvestingFruitArt.Backdrop, Vector3.Zero, layer: "Background", scale: HarvestingFruitBow.RestCamera / 5.4f);
        var cloud = SceneKit.Sprite("Cloud", HarvestingFruitArt.Cloud, new Vector3(4f, 3.6f, 0), 1, layer: "Background").SceneObject;
        var ground = SceneKit.Sprite("Ground", HarvestingFruitArt.Grass, new Vector3(0, -4.4f, 0), 2).SceneObject;
        ground.Tag = "Ground";
        // With a height of 1.2 centred on -4.4, the ground's top edge lies at -3.8, below the
        // basket's catch box.
        ground.AddComponent<BoxCollider2D>().Size = new Vector2(40f, 1.2f);

        var basket = SceneKit.Sprite("basket", HarvestingFruitArt.Basket, new Vector3(0, -3.25f, 0), 14).SceneObject;
        basket.Tag = "basket";
        // Kinematic, so gravity does not pull the basket down.
        basket.AddComponent<Rigidbody2D>().BodyType = RigidbodyType2D.Kinematic;
        var catchBox = basket.AddComponent<BoxCollider2D>();
        catchBox.Size = new Vector2(1.5f, 0.6f);
        // The box centre becomes -3.25 + 0.1 = -3.15, so it spans about -3.45 to -2.85 and a
        // falling fruit meets it before the ground.
        catchBox.Offset = new Vector2(0, 0.1f);
        // A trigger reports the overlap without pushing the fruit away.
        catchBox.IsTrigger = true;

        new SceneObject(HarvestingFruitManager.QuiverName);
        HarvestingFruitPanels.Build();

        var managerObj = new SceneObject("HarvestingFruitManager");
        var arrow = ArrowTemplate();
        for (var i = 0; i < HarvestingFruitLevels.All.Length; i++)
        {
            HarvestingFruitLevelBuilder.Build(HarvestingFruitLevels.All[i], i, managerObj, arrow);
        }

        // Added after the loop, so every level already exists when the manager's own code first
        // runs. The two fields below are set only once AddComponent has returned, so code running
        // during the add cannot rely on them.
        var manager = managerObj.AddComponent<HarvestingFruitManager>();
        manager.basket = basket;
        manager._cloud = cloud;
    }

    private static ObjectTemplate ArrowTemplate()
    {
        // Declared before the assignment because the lambda refers to it. The lambda captures the
        // variable, not its value at that moment, so an arrow built after the assignment gets the
        // finished template in _self.
        ObjectTemplate? self = null;
        self = new ObjectTemplate("FruitArrow", obj =>
        {
            obj.Tag = HarvestingFruitArrow.Tag;
            SceneKit.Sprite("Sprite", HarvestingFruitArt.Arrow, Vector3.Zero, 7, obj);
            obj.AddComponent<Rigidbody2D>().BodyType = RigidbodyType2D.Kinematic;
            var box = obj.AddComponent<BoxCollider2D>();
            box.Size = new Vector2(1.1f, 0.14f);
            box.IsTrigger = true;
            var a = obj.AddComponent<HarvestingFruitArrow>();
            a._texiao = HarvestingFruitFx.Hit;
            a._texiao1 = HarvestingFruitFx.Pop;
            a._self = self;
        });
        return self;
    }
}
