namespace Varno.Engine.UI.Text;

/// <summary>The cuts of the UI's typeface.</summary>
public enum FontWeight
{
    Regular,
    Bold,
    Black,
}
