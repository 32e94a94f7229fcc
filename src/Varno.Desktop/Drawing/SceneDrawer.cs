using System.Runtime.InteropServices;

namespace Varno.Desktop.Drawing;

/// <summary>Draws what the enabled cameras see onto the screen, and leaves the graphics state as Raylib expects it.</summary>
sealed unsafe partial class SceneDrawer
{
    // Metres by which these are drawn nearer than they are.
    const float DecalPull = 0.5f; // to show through bumps in the ground
    const float SilhouettePull = 0.9f; // so that feet in a stair do not light up

    /// <summary>The figure itself, then the copies behind it that outline it, so that it shows on a wall of its own colour.</summary>
    static readonly Vector2[] SilhouetteShifts = [new(0, 0), new(1, 0), new(-1, 0), new(0, 1), new(0, -1)];

    readonly GpuAssets assets;
    readonly Batch batch;
    readonly ShadowMap shadows;
    readonly SurfaceShaders surfaces;
    readonly SceneTarget target;
    readonly ShaderProgram silhouette = new("Silhouette");
    readonly List<Camera> cameras = [];
    Viewpoint view;

    public SceneDrawer(PictureQuality? wanted, DrawStatistics statistics)
    {
        var quality = wanted ?? (IsSoftwareRenderer() ? PictureQuality.Fast : PictureQuality.Fine);
        int shadowSize = quality == PictureQuality.Fine ? 4096 : 2048;
        assets = new GpuAssets(statistics);
        batch = new Batch(statistics);
        shadows = new ShadowMap(shadowSize, assets);
        surfaces = new SurfaceShaders(quality, shadowSize);
        target = new SceneTarget(quality, statistics);
    }

    public void Draw(int width, int height)
    {
        ChooseCameras();
        if (cameras.Count == 0)
        {
            Gl.ClearColor(0, 0, 0, 1);
            Gl.Clear(Gl.ColorBit);
            return;
        }

        target.Resize(width, height);
        Gl.FrontFace(Gl.Clockwise);
        Gl.Enable(Gl.CullFace);
        Gl.Disable(Gl.Blend);
        var lowest = cameras[0];
        var sunlit = cameras[Math.Max(0, cameras.FindIndex(SeesShadowCasters))];
        foreach (var camera in cameras)
            Draw(camera, camera == lowest ? camera.Background ?? Color.Black : null, camera == sunlit);
        target.Show(sunlit.Focus == null ? null : sunlit.WorldToViewportPoint(sunlit.Focus.Position).Y);
        assets.EndPicture();

        Gl.FrontFace(Gl.CounterClockwise);
        Gl.Enable(Gl.Blend);
        Gl.BlendFunc(Gl.SourceAlpha, Gl.OneMinusSourceAlpha);
        Gl.BindVertexArray(0);
    }

    static bool IsSoftwareRenderer()
    {
        string name = Marshal.PtrToStringUTF8((nint)Gl.GetString(Gl.RendererName)) ?? "";
        string[] signs = ["llvmpipe", "softpipe", "software", "basic render"];
        return signs.Any(sign => name.Contains(sign, StringComparison.OrdinalIgnoreCase));
    }

    /// <summary>By depth, from the highest that paints over everything below it.</summary>
    void ChooseCameras()
    {
        cameras.Clear();
        foreach (var camera in RenderWorld.Current.Cameras)
            if (camera.HasFiniteView)
                cameras.Add(camera);
        cameras.Sort(static (a, b) => a.Depth.CompareTo(b.Depth));
        cameras.RemoveRange(0, Math.Max(0, cameras.FindLastIndex(static camera => camera.Background != null)));
    }

    void Draw(Camera camera, Color? background, bool makesShadows)
    {
        view = Viewpoint.Of(camera);
        Gather(camera, makesShadows);
        Gl.Enable(Gl.DepthTest);
        if (makesShadows)
            shadows.Draw(batch);

        target.Begin(background);
        Gl.ActiveTexture(Gl.Texture0 + ShaderProgram.ShadowUnit);
        Gl.BindTexture(Gl.Texture2D, shadows.Texture);
        Gl.ActiveTexture(Gl.Texture0);
        float distance = DistanceToGround(camera);
        surfaces.Begin(view, shadows.Frame, distance * float.DegreesToRadians(camera.FieldOfView) / Screen.Height);

        DrawResident(solids, water: false);
        DrawPass(Pass.Scenery, view.WorldToClip);
        DrawResident(waters, water: true);

        // Lets a software renderer's threads shade the scenery while this one prepares the people.
        Gl.Flush();
        SetBlending(true);
        DrawPass(Pass.Decals, view.Pulled(DecalPull / distance));
        DrawSilhouettes(view.Pulled(SilhouettePull / distance));
        SetBlending(false);
        DrawPass(Pass.Actors, view.WorldToClip);
        SetBlending(true);
        DrawPass(Pass.Blended, view.WorldToClip);
        DrawPanes();
        Gl.Disable(Gl.DepthTest);
        DrawPass(Pass.OnTop, view.WorldToClip);
        SetBlending(false);
    }

    /// <summary>Roughly how far away the things in the middle of the picture are.</summary>
    static float DistanceToGround(Camera camera)
    {
        var ray = camera.ViewportPointToRay(new(0.5f));
        return MathF.Max(20, camera.Position.Y / MathF.Max(0.2f, -ray.Direction.Y));
    }

    static void SetBlending(bool on)
    {
        (on ? Gl.Enable : Gl.Disable)(Gl.Blend);
        Gl.DepthMask((byte)(on ? 0 : 1));
    }

    void DrawResident(List<Entry> entries, bool water)
    {
        if (entries.Count == 0)
            return;
        var program = surfaces.Use(view.WorldToClip, textured: false, water);
        foreach (var (renderer, _) in entries)
        {
            program.Set("tint", new Look(renderer).Tint);
            assets.Of(((MeshRenderer)renderer).Mesh!).Draw(program, renderer.Object.LocalToWorld, view);
        }
    }

    void DrawPass(Pass pass, Matrix4x4 worldToClip)
    {
        foreach (ref readonly var run in batch.Runs(pass))
        {
            surfaces.Use(worldToClip, run.Texture != null, run.Water);
            if (run.Texture != null)
                assets.Bind(run.Texture);
            Gl.BlendFunc(Gl.SourceAlpha, run.Additive ? Gl.One : Gl.OneMinusSourceAlpha);
            batch.Draw(pass, run);
        }
    }

    /// <summary>
    /// Their depth first, so that only the nearest surface of each takes colour. After the other see-through things,
    /// which are seen through them, though they then cover the few of those that stand in front.
    /// </summary>
    void DrawPanes()
    {
        if (batch.Runs(Pass.Panes).IsEmpty)
            return;
        SetBlending(false);
        Gl.ColorMask(0, 0, 0, 0);
        DrawPass(Pass.Panes, view.WorldToClip);
        Gl.ColorMask(1, 1, 1, 1);
        SetBlending(true);
        DrawPass(Pass.Panes, view.WorldToClip);
    }

    /// <summary>Only where scenery is in front, and each pixel once, however many limbs overlap there.</summary>
    void DrawSilhouettes(Matrix4x4 worldToClip)
    {
        silhouette.Use();
        silhouette.Set("worldToClip", worldToClip);
        silhouette.Set("eye", new Vector4(view.Eye, 1));
        Gl.BlendFunc(Gl.SourceAlpha, Gl.OneMinusSourceAlpha);
        Gl.DepthFunc(Gl.Greater);
        Gl.Enable(Gl.StencilTest);
        Gl.StencilFunc(Gl.NotEqual, 1, 1);
        Gl.StencilOp(Gl.Keep, Gl.Keep, Gl.Replace);
        float outline = MathF.Ceiling(Screen.Height / 800f); // pixels
        foreach (var shift in SilhouetteShifts)
        {
            silhouette.Set("shift", new Vector4(shift * outline * 2 / Screen.Size, shift.Length(), 0));
            batch.Draw(Pass.Silhouettes);
        }
        Gl.Disable(Gl.StencilTest);
        Gl.DepthFunc(Gl.LessOrEqual);
    }
}
