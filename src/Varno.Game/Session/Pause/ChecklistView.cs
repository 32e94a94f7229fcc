namespace Varno.Game.Session.Pause;

/// <summary>A list of names, each with marks that are earned, still to earn, or not on offer.</summary>
public sealed class ChecklistView : Behaviour
{
    /// <summary>Has a label "Name" and a row "Marks", each of whose children has a child "Earned".</summary>
    public Template itemTemplate = null!;
    public SceneObject listParent = null!;
    public SceneObject emptyNote = null!;

    public void Clear()
    {
        foreach (var item in listParent.Children)
            item.Destroy();
        emptyNote.SetActive(true);
    }

    public void Add(string name, params ReadOnlySpan<bool?> marks)
    {
        var item = itemTemplate.Instantiate(listParent);
        item.At("Name").Require<Label>().Text = name;
        foreach (var mark in item.At("Marks").Children)
        {
            mark.SetActive(marks[mark.SiblingIndex] != null);
            mark.At("Earned").SetActive(marks[mark.SiblingIndex] == true);
        }
        emptyNote.SetActive(false);
    }
}
