using System.Collections;
using System.Globalization;
using System.Numerics;
using Engine.Core;
using Engine.Input;
using Engine.Rendering;
using Engine.UI;
using VazezeZezureduv.MetaLocations;

/// <summary>
/// The prototype's build button: held, it speeds up the fill of the current building, throws a
/// hammer at it every few physics steps and moves on to the next building when one is full; after the
/// third the platform changes. The money shown grows by what has been built. Space holds it too.
/// </summary>
public sealed class Meta_Button : Behaviour, IPointerDownHandler, IPointerUpHandler
{
    public MetaBuilding? building;
    public RectTransform? progressRestCounter;
    public Label? progressRestCounterText;
    public FlyInstancer_02? flyInstancer;
    public SceneObject? finish_FX;
    public Camera? uiCamera;
    public Camera? perspectiveCamera;
    public Meta_Locations? locations;
    public Label? moneyText;

    public float fillSpeed = 1f;
    public float hammerDelay = 5f;
    public int money = 1000;

    public float a;
    public float b;
    public float frame;
    public bool isAdd;
    public int n;
    public int sub1;
    public int sub2;
    public int sum;

    private bool _byKey;

    public const int BuildingsPerPlatform = 3;

    protected override void OnStart()
    {
        if (moneyText is not null) moneyText.Text = money.ToString(CultureInfo.InvariantCulture);
        finish_FX?.SetActive(false);
        ReadBuilding();
    }

    public void OnPointerDown(PointerEventData e) => Press();

    public void OnPointerUp(PointerEventData e) => Release();

    public void Press()
    {
        frame = 0;
        isAdd = true;
        a = 0.1f;
    }

    public void Release() => isAdd = false;

    /// <summary>Rebuilds the platforms for <paramref name="nPlatform"/> and shows building <paramref name="nBuilding"/> at <paramref name="fill"/>, those before it full.</summary>
    public void Set(int nPlatform, int nBuilding, float fill)
    {
        if (locations is null) return;
        locations.nPlatform = nPlatform;
        locations.Reset();
        n = nBuilding;
        ReadBuilding();
        if (locations.platform is { } p)
            for (var i = 0; i < p.buildings.Length; i++)
                if (i < nBuilding) p.buildings[i].SetFast(1f);
                else if (i == nBuilding) p.buildings[i].SetFast(fill);
        locations.BlendBacks();
        b = fill;
    }

    /// <summary>Building <see cref="n"/> of the current platform becomes the one being filled.</summary>
    public void ReadBuilding()
    {
        if (locations?.platform is { } p && n >= 0 && n < p.buildings.Length) building = p.buildings[n];
    }

    public void ShowCounter(bool shown) => progressRestCounter?.SceneObject.SetActive(shown);

    protected override void OnUpdate()
    {
        if (Input.GetKeyDown(Key.Space)) { _byKey = true; Press(); }
        if (_byKey && Input.GetKeyUp(Key.Space)) { _byKey = false; Release(); }
        sum = money - sub1 - sub2;
        if (moneyText is not null) moneyText.Text = sum.ToString(CultureInfo.InvariantCulture);
    }

    protected override void OnFixedUpdate()
    {
        if (isAdd && locations is { isAnim: false })
        {
            var dt = Time.FixedDeltaTime;
            a = Math.Clamp(a + dt * 0.5f, 0f, 1f);
            b += dt * fillSpeed * a;
            if (hammerDelay > 0 && frame % hammerDelay == 0) Hammer();
            if (b >= 1f)
            {
                b = 0;
                sub2 -= building?.cost ?? 0;
                n += 1;
                StartRoutine(CoFinish());
            }
            frame += 1;
        }
        UpdateCounter();
    }

    private void Hammer()
    {
        ReadBuilding();
        if (building is not { } target) return;
        target.finish_FX = finish_FX;
        if (flyInstancer is not null)
        {
            flyInstancer.target = ToInterface(FillPoint(target, Math.Clamp(b, 0f, 1f)), flyInstancer.Transform.Position.Z);
            flyInstancer.Fly(Math.Clamp(b, 0f, 1f), target, 0);
        }
        sub1 = -MetaLocationsUtility.RoundToInt(b * target.cost);
    }

    /// <summary>Over the building at its smoothed fill height: what is still to build.</summary>
    public void UpdateCounter()
    {
        if (building is not { } target || progressRestCounter is null) return;
        var p = target.Transform.Position;
        progressRestCounter.Transform.Position = ToInterface(new Vector3(p.X, target.hWorldSmooth, p.Z), Transform.Position.Z);
        if (progressRestCounterText is not null)
            progressRestCounterText.Text = MetaLocationsUtility.RoundToInt((1f - target.fill) * target.cost).ToString(CultureInfo.InvariantCulture);
    }

    private IEnumerator CoFinish()
    {
        if (locations is null) yield break;
        locations.isAnim = true;
        yield return Wait.Seconds(1f);
        locations.isAnim = false;
        if (n == BuildingsPerPlatform)
        {
            n = 0;
            locations.ChangePlatform();
        }
        else ReadBuilding();
    }

    private static Vector3 FillPoint(MetaBuilding target, float fill)
    {
        var p = target.Transform.Position;
        var baseY = target.min.Y - 0.02f;
        return new Vector3(p.X, baseY + fill * (target.max.Y - baseY), p.Z);
    }

    // From the diorama's camera to the interface's; an overlay interface's world is the screen in pixels.
    private Vector3 ToInterface(Vector3 world, float depth)
    {
        if (perspectiveCamera is null) return world;
        var screen = perspectiveCamera.WorldToScreenPoint(world);
        if (uiCamera is null) return new Vector3(screen.X, screen.Y, depth);
        var back = uiCamera.ScreenToWorldPoint(screen);
        return new Vector3(back.X, back.Y, depth);
    }
}
