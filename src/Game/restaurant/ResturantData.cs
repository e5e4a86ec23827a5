/*
 * Picks a template by the saved roleName on the first frame, creates the customer from it and
 * hands that to ResturantCamera, then has SceneLoader show the scene.
 */
using AnimalDiner.Engine.Core;
using AnimalDiner.Game.flow;
using AnimalDiner.Game.save;

namespace AnimalDiner.Game.restaurant;

/// <summary>Creates the customer of the animal picked on the street and has the camera follow it.</summary>
public class ResturantData : Component
{
    public ObjectTemplate? prefDog;
    public ObjectTemplate? prefMonkey;
    public ObjectTemplate? prefDeer;
    public ObjectTemplate? prefRaccoon;
    public ObjectTemplate? prefRabbit;

    protected override void OnFirstFrame()
    {
        // The saved name must match exactly; an unknown name, like an unset template, gives null
        // and no customer is made.
        var template = DataManager.Instance.GetGameData().roleName switch
        {
            "小狗" => prefDog,
            "小猴" => prefMonkey,
            "小鹿" => prefDeer,
            "浣熊" => prefRaccoon,
            "小兔" => prefRabbit,
            _ => null,
        };
        if (template != null)
        {
            var customer = SceneObject.Instantiate(template);
            ResturantCamera.Instance.Follow(customer);
        }

        // Called with or without a customer, so an unmatched name does not keep the room from
        // being shown.
        SceneLoader.Instance.ShowScene();
    }
}
