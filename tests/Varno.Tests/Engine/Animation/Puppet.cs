namespace Varno.Tests.Engine.Animation;

/// <summary>Writes down the clip events it receives, and has values for clips to key.</summary>
sealed class Puppet : Behaviour
{
    public string heard = "";
    public float level;
    public string caption = "";

    public static (T Driver, Puppet Puppet) With<T>(T driver)
        where T : ClipDriver
    {
        var made = new Template("Puppet").With(driver, new Puppet()).Child("Arm").Child("Leg").Instantiate();
        return (made.Require<T>(), made.Require<Puppet>());
    }

    /// <summary>A second-long clip that says a, b and c at its start, middle and end.</summary>
    public static Clip Abc(bool loops = false) =>
        new Clip("Abc", 1, loops)
            .WithEvent(0, nameof(Say), "a")
            .WithEndEvent(nameof(Say), "c")
            .WithEvent(0.5f, nameof(Say), "b");

    public static Clip Holding(float level) => new Clip($"At{level}", 1).Key("", (Puppet p) => p.level, (0, level));

    void Say(string word) => heard += word;

    void Vanish() => Object.SetActive(false);
}
