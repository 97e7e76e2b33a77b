using System.Numerics;
using Engine.Core;

namespace Game.Modes.Brain;

// The play process each frame, the trace and the judge.
public sealed partial class MichiPlayCode
{
    /// <summary>Samples taken on each segment of the trace.</summary>
    public const int SamplesPerSegment = 20;

    /// <summary>
    /// One frame of the play: with the trace finished, the judge and the verdict; else a press that may begin the
    /// trace, the pointer's moves drawn and a release ending it. After a verdict the engine waits for its next button.
    /// </summary>
    public void process()
    {
        var main = mainProcessCode!;
        switch (main.sub_state)
        {
            case 0:
                if (draw_status == DRAW_FINISH)
                {
                    main.sub_state = 1;
                    finish = checkMarkerHits();
                    Destroy();
                    if (finish)
                    {
                        Scene.Log.Info("*** success ***");
                        _iQMichi?.ShowClearLayer();
                    }
                    else
                    {
                        Scene.Log.Info("*** retry ***");
                        _iQMichi?.ShowMissLayer();
                    }
                    return;
                }
                if (main.checkInput(MichiInputCode.INPUT_DOWN))
                {
                    BeginTrace();
                    draw();
                }
                if (main.checkInput(MichiInputCode.INPUT_DOWNING))
                {
                    draw();
                }
                if (main.checkInput(MichiInputCode.INPUT_UP))
                {
                    drawFinish();
                }
                break;
            case 1:
                if (finish)
                {
                    main.sub_state = 2;
                    destroyTrail();
                }
                else
                {
                    main.sub_state = 3;
                }
                break;
            case 2:
                if (main.checkInput(MichiInputCode.INPUT_BUTTON_NEXT))
                {
                    main.sub_state = 0;
                    destroyTrail();
                    main.selected_quest += 1;
                    main.data_current_quest = main.selected_quest;
                    reset(main.selected_quest);
                }
                break;
            case 3:
                if (main.checkInput(MichiInputCode.INPUT_BUTTON_NEXT))
                {
                    main.sub_state = 0;
                    destroyTrail();
                    reset(main.selected_quest);
                }
                break;
        }
    }

    /// <summary>
    /// The start of a trace: in the drawing phase, a press that no interface control takes (the back and settings
    /// buttons, an open dialog; a collider button took it already) makes the trace at the pointer. Before the drawing
    /// phase, or over a control, the press only logs (<see cref="draw"/>).
    /// </summary>
    public void BeginTrace()
    {
        if (draw_status != DRAW_OFF || _iQMichi is not { _isPlaying: true } host || inputCode is null || host.TakesPress(inputCode.ScreenPoint))
        {
            return;
        }
        createTrail();
        if (objectTrail is null)
        {
            return;
        }
        var at = new Vector3(inputCode.input_world_down_x[0], inputCode.input_world_down_y[0], objectTrail.Transform.Position.Z);
        objectTrail.Transform.Position = at;
        draw_status = DRAW_ON;
    }

    /// <summary>
    /// A pointer event of the trace: in <see cref="DRAW_ON"/> the trace follows the pointer; in
    /// <see cref="DRAW_OFF"/> two log lines only. The trace ends at <see cref="draw_len_max"/> world units while the
    /// finger is still down.
    /// </summary>
    public void draw()
    {
        if (draw_status == DRAW_ON && objectTrail is not null && inputCode is not null)
        {
            var t = objectTrail.Transform;
            t.Position = new Vector3(inputCode.input_world_now_x[0], inputCode.input_world_now_y[0], t.Position.Z);
        }
        else if (draw_status == DRAW_OFF && inputCode is not null)
        {
            Scene.Log.Info("### P X = " + inputCode.input_now_x[0].ToString(System.Globalization.CultureInfo.InvariantCulture)
                + ", Y = " + inputCode.input_now_y[0].ToString(System.Globalization.CultureInfo.InvariantCulture));
            Scene.Log.Info("### W X = " + inputCode.input_world_down_x[0].ToString(System.Globalization.CultureInfo.InvariantCulture)
                + ", Y = " + inputCode.input_world_down_y[0].ToString(System.Globalization.CultureInfo.InvariantCulture));
        }
        var length = checkTrailLen();
        if (length >= draw_len_max && draw_status == DRAW_ON)
        {
            draw_status = DRAW_FINISH;
            Scene.Log.Info("### the trace reached its length");
        }
    }

    /// <summary>
    /// The trace's points copied (into a buffer that grows, so a frame allocates nothing once it is long enough) and
    /// their length: the sum of the distances between consecutive points. Without a trace it is 0.
    /// </summary>
    public float checkTrailLen()
    {
        if (_trail is null)
        {
            vec3_count = 0;
            return 0f;
        }
        var count = _trail.PositionCount;
        if (vec3_array.Length < count)
        {
            vec3_array = new Vector3[Math.Max(count, vec3_array.Length * 2)];
        }
        vec3_count = _trail.GetPositions(vec3_array);
        var length = 0f;
        for (var i = 1; i < vec3_count; i++)
        {
            length += Vector3.Distance(vec3_array[i - 1], vec3_array[i]);
        }
        return length;
    }

    /// <summary>
    /// The judge over the points last copied: every segment sampled 20 times; a marker is hit by a sample nearer than
    /// its size × 0.5 + 5 (in x and y); clear when more than <c>marker_count</c> − 5 markers were hit. Outside markers
    /// are counted for the log only.
    /// </summary>
    public bool checkMarkerHits()
    {
        Array.Clear(marker_check_array);
        Array.Clear(marker_check_array_out);
        for (var j = 0; j + 1 < vec3_count; j++)
        {
            var a = new Vector2(vec3_array[j].X, vec3_array[j].Y);
            var b = new Vector2(vec3_array[j + 1].X, vec3_array[j + 1].Y);
            for (var k = 0; k < SamplesPerSegment; k++)
            {
                var s = a + (b - a) * k / SamplesPerSegment;
                Mark(s, vec3_pos_array, size_array, marker_check_array, marker_count);
                Mark(s, vec3_pos_array_out, size_array_out, marker_check_array_out, outside_count);
            }
        }
        var hits = Count(marker_check_array, marker_count);
        Scene.Log.Info("# count        :" + hits.ToString(System.Globalization.CultureInfo.InvariantCulture));
        Scene.Log.Info("# marker_count :" + marker_count.ToString(System.Globalization.CultureInfo.InvariantCulture));
        Scene.Log.Info("# Out count    :" + Count(marker_check_array_out, outside_count).ToString(System.Globalization.CultureInfo.InvariantCulture));
        return hits > marker_count - 5;
    }

    private static void Mark(Vector2 sample, Vector3[] positions, float[] sizes, bool[] hit, int count)
    {
        for (var i = 0; i < count; i++)
        {
            if (Vector2.Distance(sample, new Vector2(positions[i].X, positions[i].Y)) < sizes[i] * 0.5f + 5f)
            {
                hit[i] = true;
            }
        }
    }

    private static int Count(bool[] flags, int count)
    {
        var n = 0;
        for (var i = 0; i < count; i++)
        {
            n += flags[i] ? 1 : 0;
        }
        return n;
    }

    /// <summary>True when the circles around (ax, ay) and (bx, by) overlap.</summary>
    public static bool hitCheck(float ax, float ay, float ar, float bx, float by, float br) =>
        Vector2.Distance(new Vector2(ax, ay), new Vector2(bx, by)) < ar + br;
}
