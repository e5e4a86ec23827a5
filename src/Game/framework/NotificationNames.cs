/*
 * These strings serve as the keys under which NotificationCenter stores listeners, so a post
 * reaches an observer only when both use an equal string, case included. Values must stay
 * distinct: two constants with the same text would share one listener list, and a post of either
 * would call the observers of both. The groups below only help reading, since a NotificationCenter
 * keeps its names in one flat dictionary.
 */
namespace AnimalDiner.Game.framework;

/// <summary>
/// Every notification name the game posts or observes, spelt as the constant's name. A tool's notification
/// fields, every post and every observer take their names from here.
/// </summary>
public static class NotificationNames
{
    // every phase
    public const string GAME_FINISHED = "GAME_FINISHED";
    public const string LIGHT_ICON = "LIGHT_ICON";

    // heat and the cooking controller
    public const string OPEN_FIRE = "OPEN_FIRE";
    public const string CLOSE_FIRE = "CLOSE_FIRE";
    public const string ADD_FIRE = "ADD_FIRE";
    public const string REDUCE_FIRE = "REDUCE_FIRE";
    public const string COOK_PHASE_FINISHED = "COOK_PHASE_FINISHED";
    /// <summary>
    /// Names match whole, never by prefix: a post of ADD_SOY does not call observers of
    /// ADD_SOY_COMPLETED, although one text begins with the other.
    /// </summary>
    public const string ADD_SOY = "ADD_SOY";
    public const string ADD_SOY_COMPLETED = "ADD_SOY_COMPLETED";
    public const string ROLL_PAN = "ROLL_PAN";
    public const string MIX_PAN = "MIX_PAN";
    public const string SETUP_NOODLE = "SETUP_NOODLE";

    // cutting
    public const string CUT_FOOD_CUTTING = "CUT_FOOD_CUTTING";

    // dumplings
    public const string SETUP_DUMPLING_COMPLETED = "SETUP_DUMPLING_COMPLETED";
    public const string WRAP_DUMPLING_COMPLETED = "WRAP_DUMPLING_COMPLETED";
    public const string WRAP_DUMPLING = "WRAP_DUMPLING";
    public const string NEXT_DUMPLING = "NEXT_DUMPLING";
    public const string FOG_REMOVE = "FOG_REMOVE";

    // pineapple cakes
    public const string READY_MAKE_PINEAPPLE = "READY_MAKE_PINEAPPLE";
    public const string START_MAKE_PINEAPPLE = "START_MAKE_PINEAPPLE";
    public const string SETUP_PINEAPPLE = "SETUP_PINEAPPLE";
    public const string CLOSE_ROAST_BOX = "CLOSE_ROAST_BOX";
    public const string ROAST_FINISHED = "ROAST_FINISHED";

    // tofu
    public const string FAN_ON = "FAN_ON";
    public const string FAN_OFF = "FAN_OFF";
    public const string ADD_JELLY = "ADD_JELLY";
    public const string REMOVE_BUBBLE = "REMOVE_BUBBLE";
    public const string ADD_WEIGHTS = "ADD_WEIGHTS";
    public const string SHOW_POS = "SHOW_POS";
    public const string CLOSE_POS = "CLOSE_POS";

    // fried shrimp
    public const string HIT_EGG = "HIT_EGG";
    public const string EGG_BROKEN = "EGG_BROKEN";
    public const string ADD_EGG_COMPLETED = "ADD_EGG_COMPLETED";
    public const string MIX_EGG_COMPLETED = "MIX_EGG_COMPLETED";

    // plating
    public const string SETUP_ORNAMENT = "SETUP_ORNAMENT";
    public const string PLATING_LAID_OUT = "PLATING_LAID_OUT";
    /// <summary>
    /// Each HOLD name and its LET_GO partner are independent keys, and the bus does not pair them.
    /// An observer that needs both registers twice and removes both registrations, because
    /// RemoveObserver takes a listener off one name only.
    /// </summary>
    public const string HOLD_PLATED_FOOD = "HOLD_PLATED_FOOD";
    public const string LET_GO_PLATED_FOOD = "LET_GO_PLATED_FOOD";
    public const string HOLD_SAVED_FOOD = "HOLD_SAVED_FOOD";
    public const string LET_GO_SAVED_FOOD = "LET_GO_SAVED_FOOD";
    public const string HOLD_GARNISH = "HOLD_GARNISH";
    public const string LET_GO_GARNISH = "LET_GO_GARNISH";
    public const string HOLD_SECOND_GARNISH = "HOLD_SECOND_GARNISH";
    public const string LET_GO_SECOND_GARNISH = "LET_GO_SECOND_GARNISH";
}
