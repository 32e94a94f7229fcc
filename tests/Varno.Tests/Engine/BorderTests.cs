using Varno.Content.Screens.Kit;

namespace Varno.Tests.Engine;

public sealed class BorderTests : IDisposable
{
    static readonly Vector3 NotANumber = new(float.NaN, 0, 0);

    readonly Playtest game = new Playtest().ExpectError("Broken");

    public BorderTests()
    {
        Catalogue.Current.AddScene(
            "Yard",
            () =>
                [
                    new Template("Ground").At(0, -0.5f, 0).With(new BoxCollider { Size = new(40, 1, 40) }),
                    new Template("Mesh").With<NavSurface>(),
                ]
        );
        game.Load("Yard");
    }

    public void Dispose() => game.Dispose();

    static Body Ball(string name, Vector3 at) =>
        new Template(name).At(at).With(new SphereCollider { Radius = 0.5f }, new Body()).Instantiate().Require<Body>();

    static NavAgent Agent(string name, Vector3 at) =>
        new Template(name).At(at).With(new NavAgent { Speed = 6 }).Instantiate().Require<NavAgent>();

    // Each breaks one thing named "Broken" and gives what shows that its system went on without the number.
    Func<bool> Break(string what)
    {
        switch (what)
        {
            case "a body's place":
            {
                var (broken, fine) = (Ball("Broken", new(0, 5, 0)), Ball("Fine", new(3, 5, 0)));
                broken.Position = NotANumber;
                return () => broken.Position.IsAllFinite && fine.Position.Y < 1;
            }
            case "a body's velocity":
            {
                var broken = Ball("Broken", new(0, 5, 0));
                broken.Velocity = NotANumber;
                broken.AddForce(new(0, float.PositiveInfinity, 0), Push.Impulse);
                return () => broken.Velocity.IsAllFinite && broken.Position.Y < 1;
            }
            case "an agent's destination":
            {
                var broken = Agent("Broken", new(-5, 0, 0));
                var refused = !broken.SetDestination(NotANumber);
                broken.SetDestination(new(5, 0, 0));
                return () => refused && broken.Position.X > 4;
            }
            case "an agent's place":
            {
                var (broken, fine) = (Agent("Broken", new(-5, 0, 0)), Agent("Fine", new(-5, 0, 2)));
                broken.Position = NotANumber;
                fine.SetDestination(new(5, 0, 2));
                return () => !broken.SetDestination(Vector3.Zero) && fine.Position.X > 4;
            }
            case "a camera's place":
            {
                var broken = SceneObject.Create("Broken").Add(new Camera { IsMain = true });
                var fine = SceneObject.Create("Fine").Add(new Camera());
                broken.Position = NotANumber;
                return () => !broken.HasFiniteView && fine.HasFiniteView;
            }
            case "a rectangle":
            {
                var canvas = Ui.Canvas(
                        "Canvas",
                        0,
                        Ui.Block(Color.White).Named("Broken").Sized(10, 10).Child(Ui.Block(Color.Black).Sized(5, 5)),
                        Ui.Block(Color.White).Named("Fine").Sized(10, 10)
                    )
                    .Instantiate();
                game.RunFrames(1);
                // As a marker that follows something across the screen is placed.
                canvas.At("Broken").Position = NotANumber;
                var list = new DrawList();
                return () =>
                {
                    UiSystem.Current.Collect(list);
                    return list.Items.Length == 1 && list.Items[0].Graphic.Object.Name == "Fine";
                };
            }
            default:
                throw new ArgumentException(what);
        }
    }

    [Theory]
    [InlineData("a body's place")]
    [InlineData("a body's velocity")]
    [InlineData("an agent's destination")]
    [InlineData("an agent's place")]
    [InlineData("a camera's place")]
    [InlineData("a rectangle")]
    public void ANumberThatIsNotFiniteStopsAtTheBorderOfItsSystemAndIsLoggedOnceWithItsPath(string what)
    {
        var wentOn = Break(what);
        game.Run(3);

        Assert.True(wentOn());
        var error = Assert.Single(game.Logged, entry => entry.Level == LogLevel.Error);
        Assert.Matches(@"^(\S+/)?Broken(\(Clone\))?( \(\w+\))?: .* is not finite", error.Message);
    }
}
