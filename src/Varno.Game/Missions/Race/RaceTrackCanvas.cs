using System.Globalization;
using Varno.Game.Platform.Localisation;
using Varno.Game.Session.Widgets;

namespace Varno.Game.Missions.Race;

/// <summary>
/// The race's HUD: the player's lap and position, the race clock, and a split tag for each racer who has reached the
/// leader's last point, in the order they reached it. It sits on the child screen of a <see cref="ChildCanvasEnabler"/>.
/// </summary>
public sealed class RaceTrackCanvas : Behaviour
{
    const string Panel = "TopLeftGroup/TopTopLeftWhiteBG/";
    const float LastSecond = 59;
    const float LastHundredth = 99;

    public static RaceTrackCanvas? shared
    {
        get => LocalMissions.Current.raceCanvas;
        private set => LocalMissions.Current.raceCanvas = value;
    }

    public Template raceTag = null!;
    public Template playerRaceTag = null!;

    public Label playerPositionText { get; private set; } = null!;
    public Label lapText { get; private set; } = null!;
    public Label currentTimeText { get; private set; } = null!;
    public SceneObject raceTagParent { get; private set; } = null!;

    public bool isShowing;
    ChildCanvasEnabler parentEnabler = null!;

    /// <summary>Tags added since the tags were last cleared: the newest tag's position.</summary>
    public int currentPosition;
    public float timeAtRaceStart;
    public bool countingUp;
    public int numberOfLaps;

    /// <summary>
    /// A split behind the leader: "-" for the leader, else "+s.hh", the hundredths after the language's decimal mark,
    /// since "+1:68" read as a minute and more.
    /// </summary>
    public static string SplitText(int position, float time)
    {
        if (position == 1)
            return "-";
        var (seconds, hundredths) = SecondsAndHundredths(time);
        return $"+{seconds:0}{LocalizableStrings.DecimalMark}{hundredths:00}";
    }

    /// <summary>The race clock: "mm:ss.hh", as the challenges' times read, where "00:11:42" read as hours.</summary>
    public static string ClockText(float time)
    {
        var (seconds, hundredths) = SecondsAndHundredths(time);
        return $"{MathF.Floor(time / 60):00}:{seconds:00}{LocalizableStrings.DecimalMark}{hundredths:00}";
    }

    public void setShowing(bool shouldShow)
    {
        if (shouldShow == isShowing)
            return;
        isShowing = shouldShow;
        parentEnabler.setShouldShow(shouldShow);
    }

    public void startRace(int numberOfLapsToSet)
    {
        (countingUp, timeAtRaceStart, numberOfLaps) = (true, Clock.Time, numberOfLapsToSet);
        lapText.Text = $"1/{numberOfLaps}";
    }

    /// <summary>Holds the clock at the player's finish, where it ran on through the win and Tycho's words after it.</summary>
    public void stopClock()
    {
        if (!countingUp)
            return;
        countingUp = false;
        currentTimeText.Text = ClockText(Clock.Time - timeAtRaceStart);
    }

    /// <summary>The finish line asks for one lap past the last as the race ends, which reads as the last.</summary>
    public void setLap(int lapNumber) => lapText.Text = $"{Math.Min(lapNumber, numberOfLaps)}/{numberOfLaps}";

    /// <summary>
    /// The panel as the racers wait on the grid: the player's place there, the first lap of so many, and the clock at
    /// naught, where the lap read a dash and the clock nothing until the countdown was over.
    /// </summary>
    public void showGrid(int place, int laps)
    {
        playerPositionText.Text = place.ToString(CultureInfo.InvariantCulture);
        if (!countingUp)
            (lapText.Text, currentTimeText.Text) = ($"1/{laps}", ClockText(0));
    }

    public void clearTags()
    {
        foreach (var tag in raceTagParent.Children)
            tag.Destroy();
        currentPosition = 0;
    }

    public void addTagForRacer(string name, float time, bool isPlayer)
    {
        currentPosition++;
        var tag = (isPlayer ? playerRaceTag : raceTag).Instantiate(Vector3.Zero, Quaternion.Identity, raceTagParent);
        tag.LocalScale = Vector3.One;
        tag.At("RacerName_Text").Require<Label>().Text = name;
        tag.At("Position_Text").Require<Label>().Text = currentPosition.ToString(CultureInfo.InvariantCulture);
        tag.At("Split_Text").Require<Label>().Text = SplitText(currentPosition, time);
        if (isPlayer)
            playerPositionText.Text = currentPosition.ToString(CultureInfo.InvariantCulture);
    }

    protected override void OnCreate()
    {
        shared = this;
        playerPositionText = Object.At(Panel + "Position_Group/P_Ammount").Require<Label>();
        lapText = Object.At(Panel + "Lap_Group/Lap_Ammount").Require<Label>();
        currentTimeText = Object.At(Panel + "Time_Group/Time_Ammount").Require<Label>();
        raceTagParent = Object.At(Panel + "SplitsGroup");
        parentEnabler = Object.Parent!.Require<ChildCanvasEnabler>();
    }

    protected override void OnFrame()
    {
        if (countingUp)
            currentTimeText.Text = ClockText(Clock.Time - timeAtRaceStart);
    }

    protected override void OnDisable()
    {
        clearTags();
        (isShowing, countingUp) = (false, false);
        currentTimeText.Text = "";
    }

    protected override void OnDestroy()
    {
        if (shared == this)
            shared = null;
    }

    // The seconds are floored and the hundredths held below 100, so 3.996 s reads 3:99 and never 4:100.
    static (float Seconds, float Hundredths) SecondsAndHundredths(float time)
    {
        var withinMinute = time % 60;
        return (
            MathF.Min(MathF.Floor(withinMinute), LastSecond),
            MathF.Min(MathF.Round(withinMinute * 100 % 100, MidpointRounding.AwayFromZero), LastHundredth)
        );
    }
}
