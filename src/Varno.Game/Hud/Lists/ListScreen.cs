using Varno.Game.Input.Controls;
using Varno.Game.Platform.Menus;

namespace Varno.Game.Hud.Lists;

/// <summary>A screen that lists things beside the details of one, and may ask before acting on it.</summary>
public abstract class ListScreen : PausingScreen
{
    const float StickScroll = 0.1f; // of the details, each frame

    public CanvasGroup interfaceGroup = null!;
    public ScrollView listScroll = null!;
    public ScrollView detailsScroll = null!;
    public SceneObject warningGroup = null!;
    protected bool IsAsking => warningGroup.IsActiveSelf;

    /// <summary>A click only picks a row, whereas Enter and the pad act on it.</summary>
    protected static bool PointerIsInUse => PLUI_InputModule.Main.OrNull()?.FollowsMouse == true;

    /// <summary>Takes back the question if it is up, and otherwise closes the screen.</summary>
    protected override void GoBack()
    {
        if (IsAsking)
            warningGroup.SetActive(false);
        else
            base.GoBack();
    }

    protected override void OnToggled() => warningGroup.SetActive(false);

    protected T AddRow<T>(Template template)
        where T : ListScreenRow => template.Instantiate(listScroll.Content!.Object).Require<T>();

    protected void ClearRows()
    {
        listScroll.VerticalPosition = 1;
        ListScreenRow.RemoveAll(listScroll.Content!.Object);
    }

    /// <summary>Marks the row whose details show. The keys and the pad carry on from there.</summary>
    protected void Mark(ListScreenRow shown)
    {
        foreach (var row in listScroll.Object.GetAllInChildren<ListScreenRow>())
            row.mark.SetActive(row == shown);
        page.RegisterControlledMenuDefaultUIElement(shown.Object);
        detailsScroll.VerticalPosition = 1;
    }

    protected override void OnFrame()
    {
        if (!IsOpen || IsScripted)
            return;
        base.OnFrame();
        if (!GameControls.controls.UsesMouse && GameControls.controls.getVerticalAim() is not 0 and var tilt)
            detailsScroll.VerticalPosition = Math.Clamp(detailsScroll.VerticalPosition + tilt * StickScroll, 0, 1);
    }
}
