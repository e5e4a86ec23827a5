/*
 * Taps a coin in the real restaurant scene at several points of its face and several moments of
 * its idle loop, and expects each tap to collect it. The scene is loaded with a chosen customer, a
 * coin is made from that customer's own template, and the host's simulated time brings it to the
 * wanted moment before the tap.
 */
using System.Numerics;
using AnimalDiner.Engine.Core;
using AnimalDiner.Engine.Headless;
using AnimalDiner.Game.art;
using AnimalDiner.Game.flow;
using AnimalDiner.Game.restaurant;
using AnimalDiner.Game.save;
using AnimalDiner.Game.scenes;
using AnimalDiner.Game.scenes.home;

namespace AnimalDiner.Game.Tests.restaurant;

public class CoinTapTests
{
    public static TheoryData<float, float, float> FacePoints => new()
    {
        // where on the face (units from its centre) and when in the idle loop (fraction; 0.87 is the spin's thinnest)
        { 0f, 0f, 0.87f },
        { 0.42f, 0f, 0.87f },
        { -0.42f, 0f, 0.87f },
        { 0f, 0.45f, 0.5f },
        { 0.3f, -0.3f, 0.87f },
    };

    [Theory]
    [MemberData(nameof(FacePoints))]
    public void A_tap_anywhere_on_a_coin_face_collects_it_whatever_its_spin_or_bob(float dx, float dy, float loop)
    {
        var host = EngineHarness.StartFresh();
        GameScenes.RegisterAll();
        DataManager.Instance.SaveSelectRole("小鹿");
        SceneManager.LoadImmediately(RestaurantScene.Name);
        ResturantRole? role = null;
        // Both conditions matter: the customer must exist, and the loader's cover must be gone
        // before the tap.
        Assert.True(host.RunUntil(() => (role = SceneObject.FindComponent<ResturantRole>()) != null && !SceneLoader.Instance.spriteRenderer!.SceneObject.ActiveSelf, 5f));

        // A coin over the customer, as paid coins are.
        var at = role!.Transform.Position + new Vector3(0f, CharacterArt.StandingHeight / 2, 0f);
        var coin = SceneObject.Instantiate(role.prefGold!, at).GetComponent<Gold>()!;
        Assert.True(host.RunUntil(() => coin.goldState == Gold.GoldState.idle, 2f));
        host.RunSeconds(CoinArt.IdleTime * loop);
        // Read after the idle run, so the tap offset is measured from where the bob has moved the
        // face.
        var face = coin.Transform.Find("Coin")!.Position;

        host.TapWorld(face + new Vector3(dx, dy, 0f));

        Assert.NotEqual(Gold.GoldState.idle, coin.goldState);
    }
}
