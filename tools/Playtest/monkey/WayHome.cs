using System.Text.RegularExpressions;

namespace Brackmoor.Playtest;

/// <summary>Proves that whatever is on screen can be left, by pointer, for a town that works.</summary>
public sealed partial class WayHome(Player player, RandomAim aim)
{
    private const int MaxSteps = 300;

    private static bool IsHome =>
        Modes.IsShowing(Scenes.BUILDING_GAME) && !App.guideMgr.IsGuiding() && !BuildingGameUtils.IsBuildingDragged
        && App.UI.GetUIGroup(nameof(UIGroup.BuildGame))?.Forms is [MainPanel]
        && App.Resource.IsIdle && !App.IsTopMaskShown && !IsWorldCovered;

    private static bool IsWorldCovered => UIRay.Top(Screen.Size / 2) is { IsUI: true };

    /// <exception cref="PlaytestException">There is no way, or the town at its end is not in order.</exception>
    public void Go()
    {
        for (var step = 0; !(IsHome && OpensAPanel()); step++)
        {
            if (step == MaxSteps)
            {
                throw new PlaytestException($"No way leads back to the town from {App.UI.Forms[^1].Name}");
            }

            TakeStep(step);
        }
    }

    [GeneratedRegex("Close|Back|Cancel|Giveup|Continue|Skip|^Ok|^Rece?iveBtn")]
    private static partial Regex Exits();

    private static bool LeadsOut(Node node) => node.Name is { } name && Exits().IsMatch(name);

    private void TakeStep(int step)
    {
        if (App.guideMgr.IsGuiding())
        {
            player.FollowTutorialStep();
        }
        else if (BuildingGameUtils.IsBuildingDragged && !IsWorldCovered && Modes.IsShowing(Scenes.BUILDING_GAME)
            && player.Sees("CancelMoveBtn"))
        {
            TapUnlessTakenAway("CancelMoveBtn");
        }
        else if ((aim.Pick(LeadsOut) ?? (step % 3 == 2 ? aim.Pick(node => node is Widget) : null)) is { } point)
        {
            player.Tap(point);
        }
        else
        {
            player.Game.FastForward(1);
        }
    }

    /// <summary>
    /// While the finger waits for a control to come into view, the game may move on and take the control away, as the tutorial does
    /// with a building's drag. The step is then over, and the next one begins from what the game shows; a control that stays out of
    /// reach is still a finding.
    /// </summary>
    private void TapUnlessTakenAway(string control)
    {
        try
        {
            player.Tap(control);
        }
        catch (PlaytestException) when (!player.Sees(control))
        {
        }
    }

    /// <summary>False when something, such as the tutorial, came between.</summary>
    private bool OpensAPanel()
    {
        player.Game.RunSmoothly(0.5);
        if (!IsHome)
        {
            return false;
        }

        TownAudit.CheckAtRest();
        player.Tap(player.PointOf("PeopleBtn"));
        return App.UI.HasUIForm(Path.UIForm_MinerPanel) || (IsHome ? throw new PlaytestException("The town's buttons are dead") : false);
    }
}
