using System.Numerics;
using Engine.Core;
using Engine.Trails;
using Engine.World;

namespace Game.Modes.Brain;

/// <summary>
/// The route engine's question, trace and judge: the route picture "illust/michi/" + the section's
/// <c>Question</c> with its hidden markers, the butterfly's tour handed to the host, the trace drawn with the pointer
/// as a world trail (begun by a press in the drawing phase that no control takes, ended by the release or at 250
/// world units) and the judge one frame after the trace ends.
/// </summary>
public sealed partial class MichiPlayCode : Component
{
    public const int DRAW_OFF = 0;
    public const int DRAW_ON = 1000;
    public const int DRAW_FINISH = 2000;
    public const int Slots = 50;
    public const float TraceCap = 250f;
    public const string RouteFolder = "illust/michi/";

    /// <summary>The route picture's scale: its template's units are eleven world units.</summary>
    public const float RouteScale = 11f;

    public IQMichiPlayLayer? _iQMichi;
    public MichiMainCode? mainProcessCode;
    public MichiInputCode? inputCode;

    /// <summary>Scene values: the world object the route and the trace are made under, and the trace's template.</summary>
    public GameObject? worldRoot;
    public GameObject? trailTemplate;

    public GameObject? objectQuest;
    public GameObject? objectTrail;
    public int draw_status = DRAW_OFF;
    public float draw_len_max = TraceCap;
    public Vector3[] vec3_array = new Vector3[256];
    public int vec3_count;
    public readonly Vector3[] vec3_pos_array = new Vector3[Slots];
    public readonly float[] size_array = new float[Slots];
    public readonly bool[] marker_check_array = new bool[Slots];
    public readonly Vector3[] vec3_pos_array_out = new Vector3[Slots];
    public readonly float[] size_array_out = new float[Slots];
    public readonly bool[] marker_check_array_out = new bool[Slots];
    public int marker_count;
    public int outside_count;
    public bool finish;

    private TrailRenderer? _trail;

    /// <summary>The trace's renderer, or null while there is no trace.</summary>
    public TrailRenderer? Trail => _trail;

    private Scene SceneOf => Scene;

    /// <summary>The question starts over: the old picture and trace go, the play state is 0.</summary>
    public void init()
    {
        var main = mainProcessCode!;
        main.destroyAll();
        main.main_state = MichiMainCode.STATE_PLAY;
        main.sub_state = 0;
        main.wait_timer = 0f;
        reset(main.selected_quest);
    }

    /// <summary>The question <paramref name="quest"/> from the start: tables and trace dropped, the route loaded.</summary>
    public void reset(int quest, bool reset_hint = false)
    {
        mainProcessCode!.selected_quest = quest;
        Array.Clear(vec3_pos_array);
        Array.Clear(size_array);
        Array.Clear(marker_check_array);
        Array.Clear(vec3_pos_array_out);
        Array.Clear(size_array_out);
        Array.Clear(marker_check_array_out);
        vec3_count = 0;
        marker_count = 0;
        outside_count = 0;
        finish = false;
        draw_status = DRAW_OFF;
        draw_len_max = TraceCap;
        SetQuest();
    }

    /// <summary>
    /// The route picture of the section (hidden until the drawing phase), its markers (at most 50) and outside markers
    /// read into the tables with their sprites off; the tour 1 s later. A missing template is logged and nothing
    /// follows: back leaves.
    /// </summary>
    public void SetQuest()
    {
        DestroyQuest();
        var name = mainProcessCode?.currentSectionData?.Question;
        var template = string.IsNullOrEmpty(name) || !Engine.Resources.ResourceStore.IsSafeName(name)
            ? null
            : SceneOf.Services.Resources.GetTemplate(SceneOf, RouteFolder + name);
        if (template is null)
        {
            SceneOf.Log.Error($"### IQMichiPlayLayer: no route template '{Engine.Diagnostics.LogText.Escape(name)}' under {RouteFolder}; the question cannot start");
            _iQMichi?.NoRoute();
            return;
        }
        objectQuest = SceneOf.Instantiate(template, worldRoot);
        var t = objectQuest.Transform;
        t.LocalPosition = t.LocalPosition with { Z = 99f };
        t.LocalScale = new Vector3(RouteScale, RouteScale, 1f);
        marker_count = Read(objectQuest.Find("base/marker"), vec3_pos_array, size_array);
        outside_count = Read(objectQuest.Find("base/outside"), vec3_pos_array_out, size_array_out);
        objectQuest.SetActive(false);
        Invoke(nameof(StartButterflyMovement), 1f);
    }

    private static int Read(GameObject? markers, Vector3[] positions, float[] sizes)
    {
        if (markers is null)
        {
            return 0;
        }
        var count = 0;
        for (var i = 0; i < Slots && i < markers.Children.Count; i++)
        {
            var marker = markers.Children[i];
            if (marker.GetComponent<SpriteRenderer>() is { } sprite)
            {
                sprite.Enabled = false;
            }
            positions[i] = marker.Transform.Position;
            sizes[i] = marker.Transform.LocalScale.X;
            count++;
        }
        return count;
    }

    /// <summary>"StartButterflyMovement": the 50 marker slots, in order, to the host's tour.</summary>
    public void StartButterflyMovement() => _iQMichi?.DoButterflyMovement(vec3_pos_array);

    /// <summary>The route picture shown or hidden.</summary>
    public void ShowQuest(bool shown) => objectQuest?.SetActive(shown);

    /// <summary>The route picture and the trace go.</summary>
    public void Destroy()
    {
        DestroyQuest();
        destroyTrail();
    }

    private void DestroyQuest()
    {
        if (objectQuest is not null)
        {
            SceneOf.Destroy(objectQuest);
            objectQuest = null;
        }
    }

    /// <summary>A new trace from the trail template, at world (0, 0).</summary>
    public void createTrail()
    {
        destroyTrail();
        if (trailTemplate is null)
        {
            return;
        }
        objectTrail = SceneOf.Instantiate(trailTemplate, worldRoot);
        objectTrail.SetActive(true);
        objectTrail.Transform.Position = new Vector3(0f, 0f, objectTrail.Transform.Position.Z);
        _trail = objectTrail.GetComponent<TrailRenderer>();
        _trail?.Clear();
    }

    public void destroyTrail()
    {
        if (objectTrail is not null)
        {
            SceneOf.Destroy(objectTrail);
            objectTrail = null;
            _trail = null;
        }
    }

    public void drawStart()
    {
    }

    /// <summary>The trace ends (the judge follows in the next frame).</summary>
    public void drawFinish()
    {
        if (draw_status == DRAW_ON)
        {
            draw_status = DRAW_FINISH;
        }
    }

    public void SetStatus()
    {
    }
}
