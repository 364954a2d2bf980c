namespace Brackmoor.Playtest;

public sealed partial class Monkey
{
    private const double Frame = 1.0 / 30;

    private void Act()
    {
        Action action = m_random.Next(1000) switch
        {
            < 560 => () => Tap(m_aim.Something()),
            < 660 => TapRepeatedly,
            < 710 => TapTwoThings,
            < 780 => () => Drag(m_aim.Something(), holdSeconds: m_random.Next(3) * 0.3),
            < 810 => MoveBuilding,
            < 850 => SendMinerToDig,
            < 880 => Hold,
            < 910 => TurnWheel,
            < 918 => Type,
            < 925 => Windfall,
            < 970 => () => Wait(m_random.Next(1, 10)),
            < 990 => Stall,
            < 996 => SetClock,
            _ => Restart,
        };
        action();

        // Often too short for a panel to open or the camera to arrive.
        Run(m_random.Next(3) == 0 ? 0 : m_random.NextDouble() * 0.5);
    }

    /// <summary>
    /// A tap whose release comes in the next frame, or at once, or a quick one twice at once as a window manager echoes it, or a
    /// double click out of habit, whose second press may find the screen changed by the first.
    /// </summary>
    private void Tap(Vector2 point)
    {
        if (m_random.Next(5) == 0)
        {
            DoubleClick(point);
            return;
        }

        var how = m_random.Next(4) switch { 0 => QuickTap.OneFrame, 1 => QuickTap.Echoed, _ => QuickTap.TwoFrames };
        Note($"tap {Describe(point)}{how switch { QuickTap.OneFrame => " quickly", QuickTap.Echoed => " quickly, echoed", _ => "" }}");
        m_presses.Begin(point);
        for (var times = how == QuickTap.Echoed ? 2 : 1; times > 0; times--)
        {
            Input.Post(InputEvent.Down(point));
            if (how == QuickTap.TwoFrames)
            {
                Game.Step(Frame);
            }

            Input.Post(InputEvent.Up(point));
        }

        // Each press and release takes a frame of its own.
        for (var frames = how == QuickTap.Echoed ? 4 : how == QuickTap.OneFrame ? 2 : 1; frames > 0; frames--)
        {
            Game.Step(Frame);
        }

        m_presses.End();
    }

    /// <summary>Two clicks at one spot, 33 to 300 ms apart: the second must reach what the first did, or nothing.</summary>
    private void DoubleClick(Vector2 point)
    {
        var gapFrames = m_random.Next(1, 10);
        Note($"double-click {Describe(point)}, {gapFrames * Frame * 1000:F0} ms apart");
        m_presses.Begin(point);
        Input.Post(InputEvent.Down(point));
        Game.Step(Frame);
        Input.Post(InputEvent.Up(point));
        for (var frames = gapFrames; frames > 0; frames--)
        {
            Game.Step(Frame);
        }

        Input.Post(InputEvent.Down(point, clicks: 2));
        Game.Step(Frame);
        Input.Post(InputEvent.Up(point));
        Game.Step(Frame);
        m_presses.End();
    }

    private void TapRepeatedly()
    {
        var point = m_aim.Something();
        for (var taps = m_random.Next(2, 4); taps > 0; taps--)
        {
            Tap(point);
        }
    }

    /// <summary>The second was within reach before the first was tapped.</summary>
    private void TapTwoThings()
    {
        var (first, second) = (m_aim.Something(), m_aim.Something());
        Tap(first);
        Tap(second);
    }

    private void Hold()
    {
        var (point, seconds) = (m_aim.Something(), m_random.NextDouble() * 2);
        Note($"hold {Describe(point)} for {seconds:F1} s");
        Send(InputEvent.Down(point));
        Run(seconds);
        Send(InputEvent.Up(point));
    }

    private void SendMinerToDig()
    {
        var lode = m_aim.Pick(node => node.GetInParents<LodeEntity>() is not null);
        Drag(m_aim.Pick(node => node.GetInParents<EntityMiner>() is not null) ?? m_aim.Anywhere(), holdSeconds: 0.5, lode);
    }

    private void MoveBuilding() => Drag(m_aim.Pick(node => node is EntityBuilding) ?? m_aim.Anywhere(), holdSeconds: 0.6);

    private void Drag(Vector2 from, double holdSeconds, Vector2? goal = null)
    {
        var (start, steps) = (Describe(from), m_random.Next(1, 6));
        var to = goal ?? (m_random.Next(2) == 0 ? m_aim.Something() : m_aim.Anywhere());
        Note($"drag {start} to {to.X:F0},{to.Y:F0} after {holdSeconds:F1} s");
        Send(InputEvent.Down(from));
        Run(holdSeconds);
        for (var step = 1f; step <= steps; step++)
        {
            Send(InputEvent.Move(Vector2.Lerp(from, to, step / steps)));
        }

        // Now and then the world moves on, or the game ends, while something is in the hand.
        Action? meanwhile = m_random.Next(100) switch { < 4 => () => Wait(10), < 8 => Stall, < 9 => Restart, _ => null };
        meanwhile?.Invoke();
        Send(InputEvent.Up(to));
    }

    private void TurnWheel()
    {
        var (point, notches) = (m_aim.Something(), m_random.Next(-6, 5));
        Note($"turn the wheel by {notches} over {Describe(point)}");
        Send(InputEvent.Wheel(point, notches));
    }

    private void Type()
    {
        var text = m_random.GetItems(["0", "7", "101", "-3", "99999999999", "矿", " "], 1)[0];
        Note($"type '{text}'");
        Send(InputEvent.Typed(text));
        Send(InputEvent.Pressed(m_random.Next(2) == 0 ? Key.Enter : Key.Backspace));
    }

    /// <summary>Pays for the next level of some building, which play at random would hardly ever earn.</summary>
    private void Windfall()
    {
        if (Modes.IsShowing(Scenes.BUILDING_GAME) && App.saveSystem is var save && save.GetAllBuildingData() is [_, ..] buildings)
        {
            var building = buildings[m_random.Next(buildings.Count)];
            var cost = BuildingTables.Of((EBuildingType)building.BuildingDrawingID)?.GetUpgradDataByBuildingLevel(building.Level + 1);
            Note($"be given the cost of an upgrade of {building.BuildingDrawingID}");
            save.AddCoin(500 + (cost?.coin ?? 0));
            save.AddDiamond(20);
            cost?.productDataList.ForEach(item =>
                save.AddMaterial(item.itemID, Math.Max(item.itemCount - save.GetMaterialCount(item.itemID), 0)));
        }
    }

    private void Wait(int seconds)
    {
        Note($"wait {seconds} s");
        Game.FastForward(seconds);
    }

    /// <summary>One long frame, as after a hiccup or with the lid shut.</summary>
    private void Stall()
    {
        var seconds = m_random.GetItems([0.5, 2, 15, 90, 700, 40_000], 1)[0];
        Note($"stall for {seconds} s");
        Game.Step(seconds);
    }

    private void SetClock()
    {
        var seconds = m_random.GetItems([60, 3600, 86_400, 40_000_000], 1)[0] * (m_random.Next(2) * 2 - 1);
        Note($"set the clock by {seconds} s");
        Game.Clock.Advance(seconds);
    }

    /// <summary>Half the time the taps go on at once, into the title and the loading panel.</summary>
    private void Restart()
    {
        var away = m_random.GetItems([0, 30, 3600, 200_000, -200_000], 1)[0];
        Note($"quit and start again {away} s later");
        Game.Quit();
        Game.Launch();

        // Set after the launch, which would not let the clock stand before the last save.
        Game.Clock.Advance(away);
        if (m_random.Next(2) == 0)
        {
            m_player.StartUntil(() => Modes.Current is not null);
        }
    }

    private void Send(InputEvent input)
    {
        Input.Post(input);
        Game.Step(Frame);
    }

    private void Run(double seconds)
    {
        for (; seconds > 0; seconds -= 3 * Frame)
        {
            Game.Step(Math.Min(seconds, 3 * Frame));
        }
    }

    private string Describe(Vector2 point) => $"{point.X:F0},{point.Y:F0} ({UIRay.Top(point)?.ScenePath ?? m_aim.Picked})";
}
