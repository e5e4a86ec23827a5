/*
 * Builds the game's whole canvas in code and hands the pieces to one HarvestingFruitUI, which
 * drives them during play. Build makes the play panel first, because its pause button is passed on
 * to the pause panel, then the level selection and the three result and pause layers. Only after
 * that does it look up the titles by path for the language component, since those objects must
 * exist by then. The play panel and the layers start switched off, which leaves the level
 * selection showing.
 */
using System.Numerics;
using AnimalDiner.Engine.Art;
using AnimalDiner.Engine.Core;
using AnimalDiner.Engine.UI;
using AnimalDiner.Game.art;
using AnimalDiner.Game.art.fruit;
using AnimalDiner.Game.audio;
using AnimalDiner.Game.scenes.kit;
using AnimalDiner.Game.smallgames.fruit;

namespace AnimalDiner.Game.scenes.fruit;

/// <summary>Scene data of "Canvas": the level selection, the play panel, the win, loss and pause panels and the video offer.</summary>
public static class HarvestingFruitPanels
{
    private static readonly Color Leaf = Color.FromHex("#3F8A3A");

    public static HarvestingFruitUI Build()
    {
        var root = new SceneObject("Canvas");
        root.AddComponent<Canvas>().SortOrder = 20;
        root.AddComponent<HarvestingFruitJsonConfig>();
        var ui = root.AddComponent<HarvestingFruitUI>();
        ui._watchVideoContinue = true;

        var play = new SceneObject("PlayPanel", root);
        RectTransform.Of(play).Stretch();
        // The level and arrow texts are placeholders; ui keeps the references through which they
        // can be rewritten.
        ui._LevelUI = SceneKit.Text(play, "LevelText", "1", new Vector2(-800, 470), 64, UiKit.Tomato);
        ui._ArrowUI = SceneKit.Text(play, "ArrowText", "0", new Vector2(-560, 470), 64, UiKit.Cocoa);
        for (var i = 0; i < 3; i++)
        {
            SceneKit.Image(play, "Star" + i, FlowUiArt.Star, new Vector2(-430 + (i * 92), 470), new Vector2(84, 84));
        }

        var pause = SceneKit.Button(play, "PauseButton", FlowUiArt.PauseButton, new Vector2(860, 460), new Vector2(110, 110));
        SpeakerButtonSetup.Add(play, new Vector2(735, 460), 100);
        SceneKit.Image(play, "QuiverIcon", HarvestingFruitArt.Quiver, new Vector2(-660, 470), new Vector2(90, 90));
        // Says how to play when the first level starts (the bar shows from then on).
        var voice = play.AddComponent<VoiceOnFirstFrame>();
        voice.voiceName = HarvestingFruitScene.Voice;
        voice.delay = HarvestingFruitScene.VoiceDelay;
        // Switched off last, so the panel and the voice component on it wait until something opens
        // the panel.
        play.SetActive(false);

        LevelSelection(root, ui);
        WinPanel(root, ui);
        LossPanel(root, ui);
        PausePanel(root, ui, pause);

        var lang = root.AddComponent<HFIsChinese>();
        // The paths repeat the names given in PausePanel and LossPanel. Renaming a layer, panel or
        // title there without changing it here makes Child throw while the canvas is being built.
        lang.images.Add(Child(root, "PauseLayer/PausePanel/Title").GetComponent<Image>()!);
        lang.images.Add(Child(root, "AgainLayer/AgainPanel/Title").GetComponent<Image>()!);
        foreach (var path in new[] { "关卡UI/Title", "NextLayer/Next/Title" })
        {
            // The two lists grow in step, so the same index holds the Chinese title and its "En"
            // twin, which overlap on screen and are meant to be shown one at a time.
            lang.objChinese.Add(Child(root, path));
            lang.objEnglish.Add(Child(root, path + "En"));
        }

        // Made without a parent, so the offer is an object of its own beside the canvas and is not
        // hidden along with it.
        var offer = ContinueOfferPanel.Build(new SceneObject("WatchVideoContinue"));
        offer.HarvestingFruit = true;
        return ui;
    }

    private static void LevelSelection(SceneObject root, HarvestingFruitUI ui)
    {
        var select = new SceneObject("关卡UI", root);
        RectTransform.Of(select).Stretch();
        RectTransform.Of(select).Set(new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(0, -20), new Vector2(1300, 820));
        var board = select.AddComponent<Image>();
        board.Sprite = UiKit.Round;
        board.Type = ImageType.Sliced;
        board.Color = UiKit.Cream.WithAlpha(0.94f);

        // the buttons must be the first 15 children: child i opens level index i
        for (var i = 0; i < HarvestingFruitJsonConfig.LevelCount; i++)
        {
            // Five columns and, through integer division, a new row after each fifth button, 220
            // apart both ways. Index 7 is column 2, row 1: x = -440 + 440 = 0, y = 170 - 220 =
            // -50.
            var at = new Vector2(-440 + (i % 5 * 220), 170 - (i / 5 * 220));
            var img = SceneKit.Image(select, "Level" + (i + 1), HarvestingFruitArt.LevelButton, at, new Vector2(170, 170), takesTaps: true);
            var btn = img.SceneObject.AddComponent<Button>();
            // Each button starts in its locked state: not interactable, number and stars hidden,
            // lock showing.
            btn.Interactable = false;
            // A copy made inside the loop, because the click handler runs later and would
            // otherwise read the loop variable's final value on every button. Levels passed to
            // LevelBtn therefore count from 1.
            var number = i + 1;
            btn.OnClick.AddListener(() => ui.LevelBtn(number));
            var num = SceneKit.Text(img.SceneObject, "Number", number.ToString(), new Vector2(0, 10), 72, Color.White);
            num.OutlineColor = Color.FromHex("#B5651D");
            num.OutlineWidth = 6;
            num.SceneObject.SetActive(false);
            for (var s = 0; s < 3; s++)
            {
                var star = SceneKit.Image(img.SceneObject, "Star" + (s + 1), FlowUiArt.Star, new Vector2(-48 + (s * 48), -50), new Vector2(46, 46));
                star.SceneObject.SetActive(false);
            }

            // The lock comes after the number and stars and takes taps itself, so tapping a locked
            // level calls ui.Lock and not LevelBtn.
            var lockImg = SceneKit.Image(img.SceneObject, "锁", HarvestingFruitArt.Lock, Vector2.Zero, new Vector2(100, 100), takesTaps: true);
            lockImg.SceneObject.AddComponent<Button>().OnClick.AddListener(ui.Lock);
        }

        SceneKit.Text(select, "Title", "🏹 射箭摘水果", new Vector2(-40, 350), 72, Leaf);
        SceneKit.Text(select, "TitleEn", "🏹 Fruit Archery", new Vector2(-40, 350), 68, Leaf);
        // The total is 15 levels times 3 stars; the text needs changing if either number does.
        ui._starmaxUI = SceneKit.Text(select, "StarTotal", "0/45", new Vector2(480, 350), 54, UiKit.Cocoa);
        SceneKit.Image(select, "StarIcon", FlowUiArt.Star, new Vector2(330, 350), new Vector2(80, 80));
        var home = SceneKit.Button(select, "HomeButton", FlowUiArt.HomeButton, new Vector2(-560, 350), new Vector2(110, 110));
        home.OnClick.AddListener(ui.ReturnlevelBtn);

        ui._LevelBtn = select;
    }

    private static void WinPanel(SceneObject root, HarvestingFruitUI ui)
    {
        var layer = Layer(root, "NextLayer");
        // The panel starts 1200 above the centre and the buttons about 1400 to either side.
        // Nothing here brings them in; ui receives the references for that.
        var panel = UiKit.Panel(layer, "Next", new Vector2(0, 1200), new Vector2(760, 520), UiKit.Cream);
        SceneKit.Text(panel.SceneObject, "Title", "🎉 丰收啦!", new Vector2(0, 170), 72, Leaf);
        SceneKit.Text(panel.SceneObject, "TitleEn", "🎉 Great harvest!", new Vector2(0, 170), 68, Leaf);
        ui._Next = panel.SceneObject;
        for (var i = 0; i < 3; i++)
        {
            // The middle star is larger and sits 20 higher: the three land at x -170, 0 and 170,
            // with sizes 130, 170 and 130.
            var star = SceneKit.Image(panel.SceneObject, "WinStar" + i, FlowUiArt.Star, new Vector2((i - 1) * 170, i == 1 ? 20 : 0), new Vector2(i == 1 ? 170 : 130));
            // Hidden through alpha and not switched off, so the star objects stay active within
            // the panel.
            star.Alpha = 0f;
            ui._NextStars.Add(star);
        }

        var next = SceneKit.Button(layer, "NextButton", FlowUiArt.PlayButton, new Vector2(1376, -250), new Vector2(150, 150));
        var back = SceneKit.Button(layer, "ListButton", FlowUiArt.HomeButton, new Vector2(-1420, -250), new Vector2(150, 150));
        back.OnClick.AddListener(ui.Exit);
        // Only the list button gets a click listener in this method; the next button reaches ui
        // through this list, as its first entry.
        ui._NextUI = new List<Button> { next, back };
        ui._Nexttexiao = HarvestingFruitFx.Fireworks;
        layer.SetActive(false);
    }

    private static void LossPanel(SceneObject root, HarvestingFruitUI ui)
    {
        var layer = Layer(root, "AgainLayer");
        var panel = UiKit.Panel(layer, "AgainPanel", new Vector2(0, 800), new Vector2(700, 300), UiKit.Cream);
        // Begins with no sprite and zero size, so it shows nothing until it is given both. Build
        // adds this image to the language component's list.
        SceneKit.Image(panel.SceneObject, "Title", null, Vector2.Zero, new Vector2(0, 0));
        ui._AgainUi = panel.SceneObject;
        var again = SceneKit.Button(layer, "AgainButton", FlowUiArt.ReplayButton, new Vector2(1376, -60), new Vector2(150, 150));
        var exit = SceneKit.Button(layer, "ExitButton", FlowUiArt.HomeButton, new Vector2(-1420, -60), new Vector2(150, 150));
        exit.OnClick.AddListener(ui.Exit);
        // Two fields differ only in the case of the last letter: _AgainUi is the panel object,
        // _AgainUI the replay button.
        ui._AgainUI = again;
        ui._Agains = new List<Button> { again, exit };
        layer.SetActive(false);
    }

    /// <summary>
    /// The toggle lives on the play panel, outside this layer, and is passed in so that ui gets all
    /// the pause buttons together.
    /// </summary>
    private static void PausePanel(SceneObject root, HarvestingFruitUI ui, Button toggle)
    {
        var layer = Layer(root, "PauseLayer");
        var panel = UiKit.Panel(layer, "PausePanel", new Vector2(0, 800), new Vector2(700, 300), UiKit.Cream);
        SceneKit.Image(panel.SceneObject, "Title", null, Vector2.Zero, new Vector2(0, 0));
        ui._PauseUI = panel.SceneObject;
        var again = SceneKit.Button(layer, "PauseAgain", FlowUiArt.ReplayButton, new Vector2(1376, -60), new Vector2(150, 150));
        var back = SceneKit.Button(layer, "PauseReturn", FlowUiArt.HomeButton, new Vector2(-1420, -60), new Vector2(150, 150));

        // The dim layer covers the pause toggle, so the panel brings its own way back into the level.
        var resume = SceneKit.Button(layer, "PauseContinue", FlowUiArt.PlayButton, new Vector2(0, -60), new Vector2(170, 170));
        // None of these buttons gets a listener here, so the list is how ui reaches them. Its
        // order is toggle, again, back, resume, and changing it changes which button each index
        // means.
        ui._PauseBtn = new List<Button> { toggle, again, back, resume };
        layer.SetActive(false);
    }

    /// <summary>
    /// Fails at once with the path in the message when an object is absent, instead of passing a
    /// null on to the language lists.
    /// </summary>
    private static SceneObject Child(SceneObject root, string path) =>
        root.Transform.Find(path)?.SceneObject ?? throw new InvalidOperationException("Canvas has no " + path);

    /// <summary>
    /// Makes the dimmed, canvas-filling backdrop shared by the win, loss and pause panels. It is
    /// returned active; each caller adds its children, which draw over the dim, and then switches
    /// it off.
    /// </summary>
    private static SceneObject Layer(SceneObject root, string name)
    {
        var layer = new SceneObject(name, root);
        RectTransform.Of(layer).Stretch();
        var dim = layer.AddComponent<Image>();
        dim.Color = new Color(0.1f, 0.2f, 0.05f, 0.35f);
        return layer;
    }
}
