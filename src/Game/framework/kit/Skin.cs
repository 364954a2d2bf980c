/*
 * Gathers the paths of the pictures behind the kit's controls as compile-time constants, so that
 * each file is named in one place. Nothing is loaded here: users hand a path to Assets.Picture, as
 * Spotlight and TipsItem do, and keep what it returns. Being constants, the paths are copied into
 * the code that uses them, so another assembly keeps the old text until it is rebuilt.
 */
namespace Game.Main1;

/// <summary>The pictures that controls are made of.</summary>
public static class Skin
{
    public const string Badge = Folder + "badge.png";
    public const string BarBlue = Folder + "bar-blue.png";
    public const string BarGold = Folder + "bar-gold.png";
    public const string BarGreen = Folder + "bar-green.png";
    public const string BarRed = Folder + "bar-red.png";
    public const string BarTrack = Folder + "bar-track.png";
    public const string Bubble = Folder + "bubble.png";
    public const string ButtonBlue = Folder + "button-blue.png";
    public const string ButtonGold = Folder + "button-gold.png";
    public const string ButtonGreen = Folder + "button-green.png";
    public const string ButtonGrey = Folder + "button-grey.png";
    public const string ButtonRed = Folder + "button-red.png";
    public const string Cancel = Folder + "cancel.png";
    public const string Card = Folder + "card.png";
    public const string CardSelected = Folder + "card-selected.png";
    public const string Cell = Folder + "cell.png";
    public const string Close = Folder + "close.png";
    public const string Confirm = Folder + "confirm.png";
    public const string Disc = Folder + "disc.png";
    public const string Field = Folder + "field.png";
    public const string Frame = Folder + "frame.png";
    public const string LevelBadge = Folder + "level-badge.png";
    public const string Minus = Folder + "minus.png";
    public const string Pill = Folder + "pill.png";
    public const string Plus = Folder + "plus.png";
    public const string PortraitRing = Folder + "portrait-ring.png";
    public const string Rays = Folder + "rays.png";
    public const string Ribbon = Folder + "ribbon.png";
    public const string Round = Folder + "round.png";
    public const string Rounded = Folder + "rounded.png";
    public const string Shelf = Folder + "shelf.png";
    public const string Speech = Folder + "speech.png";
    /// <summary>
    /// Spotlight.DrawRim slices this picture at half its width less 1, so it must stay one round
    /// hole in the middle, with a soft rim 0.28 times as wide as the clear radius.
    /// </summary>
    public const string Spotlight = Folder + "spotlight.png";
    public const string StageDay = Folder + "stage-day.png";
    public const string StageSun = Folder + "stage-sun.png";
    public const string Tag = Folder + "tag.png";
    public const string Toast = Folder + "toast.png";
    public const string Tooltip = Folder + "tooltip.png";
    public const string TooltipArrow = Folder + "tooltip-arrow.png";
    public const string Well = Folder + "well.png";

    /// <summary>
    /// Ends in a slash because the file names are joined on as they are: Badge becomes
    /// Assets/Game/UI/Kit/badge.png.
    /// </summary>
    private const string Folder = "Assets/Game/UI/Kit/";
}
