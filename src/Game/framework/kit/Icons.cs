/*
 * Gives the paths of the general icons as constants, to be passed to whatever loads a picture,
 * such as the constructor or Show of Icon. The compiler joins folder and file name, so nothing
 * checks here that a file exists, and a wrong name only shows once the picture is loaded.
 */
namespace Game.Main1;

/// <summary>The general icons.</summary>
public static class Icons
{
    /// <summary>
    /// Coin and Diamond are written out in full because they lie outside Folder. Icon.ShowReward
    /// takes Coin for a coin reward and Diamond for every type that is neither item nor coin.
    /// </summary>
    public const string Coin = "Assets/Game/UI/Common/main_icon_coin.png";
    public const string Diamond = "Assets/Game/UI/Common/main_icon_gem.png";
    public const string ArrowRight = Folder + "arrow-right.png";
    public const string ArrowUp = Folder + "arrow-up.png";
    public const string Bed = Folder + "bed.png";
    public const string Check = Folder + "check.png";
    public const string Chest = Folder + "chest.png";
    public const string Clock = Folder + "clock.png";
    public const string Cross = Folder + "cross.png";
    public const string Experience = Folder + "experience.png";
    public const string FastForward = Folder + "fast-forward.png";
    public const string Gift = Folder + "gift.png";
    public const string Hammer = Folder + "hammer.png";
    public const string Hand = Folder + "hand.png";
    public const string Heart = Folder + "heart.png";
    public const string Helmet = Folder + "helmet.png";
    public const string Home = Folder + "home.png";
    public const string House = Folder + "house.png";
    public const string Map = Folder + "map.png";
    public const string Padlock = Folder + "padlock.png";
    public const string Pause = Folder + "pause.png";
    public const string Pickaxe = Folder + "pickaxe.png";
    public const string Promotion = Folder + "promotion.png";
    public const string Scroll = Folder + "scroll.png";
    public const string Shield = Folder + "shield.png";
    public const string Skull = Folder + "skull.png";
    public const string Sleep = Folder + "sleep.png";
    public const string Speed = Folder + "speed.png";
    public const string Stamina = Folder + "stamina.png";
    public const string Star = Folder + "star.png";
    public const string Sword = Folder + "sword.png";
    public const string Trash = Folder + "trash.png";
    public const string Video = Folder + "video.png";
    public const string Wrench = Folder + "wrench.png";

    /// <summary>
    /// Changing this moves every icon except Coin and Diamond. The closing slash is needed, since
    /// "bed.png" is appended as it is.
    /// </summary>
    private const string Folder = "Assets/Game/UI/Icons/";
}
