namespace Varno.Engine.UI.Layout;

/// <summary>Something with a natural size, to which its rectangle can be fitted.</summary>
public interface ILayoutContent
{
    float PreferredWidth();
    float PreferredHeight(float width);
}
