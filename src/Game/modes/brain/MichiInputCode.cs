using System.Numerics;
using Engine.Core;
using Engine.Input;
using Engine.Physics;
using Engine.World;

namespace Game.Modes.Brain;

/// <summary>
/// The route engine's pointer poller, each frame before the main loop: the first touch (the mouse, which the engine
/// feeds as touch 0) as a pointer event in status slot 0, in screen pixels and in the world units of "Michi Camera";
/// a press on a collider button presses the button (scale 0.95) instead, and its release over the same button gives
/// the button's code.
/// </summary>
public sealed class MichiInputCode : Component
{
    public const int MODE_SINGLE = 0;
    public const int MODE_DOUBLE = 1000;
    public const int INPUT_NULL = 0;
    public const int INPUT_DOWN = 1000;
    public const int INPUT_DOWNING = 2000;
    public const int INPUT_UP = 3000;
    public const float SCALE_ZOOM = 0.95f;
    public const float SCALE_OFF = 0.88f;

    /// <summary>The collider buttons by object name and their codes; only "INPUT_BUTTON_NEXT" is acted on.</summary>
    public static readonly (string Name, int Code)[] Buttons =
    [
        ("INPUT_BUTTON_START", 1000000), ("INPUT_BUTTON_SOUND_ON", 2000000), ("INPUT_BUTTON_SOUND_OFF", 3000000),
        ("INPUT_BUTTON_REVIEW", 4000000), ("INPUT_BUTTON_INFO", 5000000), ("INPUT_BUTTON_CLOSE", 6000000),
        ("INPUT_BUTTON_SETTING", 7000000), ("INPUT_BUTTON_SKIP", 8000000), ("INPUT_BUTTON_HINT", 9000000),
        ("INPUT_BUTTON_STUFF", 10000000), ("INPUT_BUTTON_NEXT", 11000000), ("INPUT_BUTTON_YES", 12000000),
        ("INPUT_BUTTON_NO", 13000000), ("INPUT_BUTTON_NEXT2", 14000000), ("INPUT_BUTTON_SHARE", 15000000),
    ];

    public const int INPUT_BUTTON_NEXT = 11000000;

    public WorldCamera? camera;
    public Vector2 tapPoint2D;
    public BoxCollider2D? collition2D;
    public RaycastHit2D hit2D;
    public GameObject? hitObject2D;
    public int mode = MODE_SINGLE;
    public readonly int[] input_status = new int[2];
    public readonly int[] input_down_x = new int[2], input_down_y = new int[2], input_now_x = new int[2], input_now_y = new int[2];
    public readonly int[] input_up_x = new int[2], input_up_y = new int[2];
    public readonly float[] input_world_down_x = new float[2], input_world_down_y = new float[2];
    public readonly float[] input_world_now_x = new float[2], input_world_now_y = new float[2];
    public readonly float[] input_world_up_x = new float[2], input_world_up_y = new float[2];
    public int input_type;

    /// <summary>The screen pixel of the pointer this frame.</summary>
    public Vector2 ScreenPoint { get; private set; }

    protected override void Start()
    {
        camera = WorldCamera.Find(Scene);
        input_type = 1;
        mode = MODE_SINGLE;
    }

    protected override void Update()
    {
        var input = Input.Of(Scene);
        if (input.TouchCount > 0)
        {
            var touch = input.GetTouch(0);
            switch (touch.Phase)
            {
                case TouchPhase.Began:
                    Began(touch.Position);
                    break;
                case TouchPhase.Moved:
                    Moved(touch.Position);
                    break;
                case TouchPhase.Ended:
                    Ended(touch.Position);
                    break;
                default:
                    input_status[0] = INPUT_NULL;
                    break;
            }
        }
        if (mode == MODE_SINGLE && input_status[1] == input_status[0])
        {
            input_status[1] = 0;
        }
    }

    // The world point, the collider there and whether a button is under it (a ray downwards hits a collider).
    private bool Look(Vector2 screen)
    {
        ScreenPoint = screen;
        camera ??= WorldCamera.Find(Scene);
        var world = camera?.ScreenToWorld(screen) ?? Vector3.Zero;
        tapPoint2D = new Vector2(world.X, world.Y);
        var contacts = ContactSystem.Get(Scene);
        collition2D = contacts.OverlapPoint(tapPoint2D);
        hit2D = contacts.Raycast(tapPoint2D, -Vector2.UnitY);
        return collition2D is not null && hit2D.Collider is not null;
    }

    private void Began(Vector2 screen)
    {
        input_status[0] = INPUT_DOWN;
        var button = Look(screen);
        input_down_x[0] = input_now_x[0] = (int)screen.X;
        input_down_y[0] = input_now_y[0] = (int)screen.Y;
        input_world_down_x[0] = input_world_now_x[0] = tapPoint2D.X;
        input_world_down_y[0] = input_world_now_y[0] = tapPoint2D.Y;
        if (button)
        {
            hitObject2D = hit2D.Collider!.GameObject;
            hitObject2D.Transform.LocalScale = new Vector3(SCALE_ZOOM, SCALE_ZOOM, 0f);
            input_status[0] = INPUT_NULL;
        }
    }

    private void Moved(Vector2 screen)
    {
        input_status[0] = INPUT_DOWNING;
        var button = Look(screen);
        input_now_x[0] = (int)screen.X;
        input_now_y[0] = (int)screen.Y;
        input_world_now_x[0] = tapPoint2D.X;
        input_world_now_y[0] = tapPoint2D.Y;
        if (button)
        {
            input_status[0] = INPUT_NULL;
        }
        else if (collition2D is null && hitObject2D is not null)
        {
            Release();
        }
    }

    private void Ended(Vector2 screen)
    {
        input_status[0] = INPUT_UP;
        var button = Look(screen);
        input_up_x[0] = (int)screen.X;
        input_up_y[0] = (int)screen.Y;
        input_world_up_x[0] = tapPoint2D.X;
        input_world_up_y[0] = tapPoint2D.Y;
        if (button && hitObject2D is not null)
        {
            checkInputUp(0);
            Release();
        }
        else if (hitObject2D is not null && collition2D is null)
        {
            Release();
        }
    }

    private void Release()
    {
        hitObject2D!.Transform.LocalScale = new Vector3(SCALE_OFF, SCALE_OFF, 0f);
        hitObject2D = null;
    }

    /// <summary>Slot <paramref name="i"/> takes the code of the button that was pressed and is released over.</summary>
    public void checkInputUp(int i)
    {
        var hit = hit2D.Collider?.GameObject.Name;
        foreach (var (name, code) in Buttons)
        {
            if (hit == name && hitObject2D?.Name == name)
            {
                input_status[i] = code;
            }
        }
    }

    /// <summary>Both status slots cleared.</summary>
    public void clearInput()
    {
        input_status[0] = 0;
        input_status[1] = 0;
    }

    public void setMode(int mode_param) => mode = mode_param;

    public static float checkInputDistance(float dx, float dy, float nx, float ny) => Vector2.Distance(new Vector2(dx, dy), new Vector2(nx, ny));
}
