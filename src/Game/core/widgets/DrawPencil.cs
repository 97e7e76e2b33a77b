using System.Numerics;
using Engine.Core;
using Engine.Trails;

namespace Kuv;

/// <summary>
/// The free-drawing pool: 100 pencils, each a copy of one template with a trail that leaves its line where the pencil
/// moves, under one container "PencilObjectPool" in front of the screens. Made once; a stroke only moves, shows,
/// hides and clears a pencil, so drawing makes no objects. Each stroke keeps its own pencil; ending a stroke readies
/// the next slot (after slot 99, slot 0 again) by clearing it, so the oldest stroke goes once all are used.
/// </summary>
public sealed class DrawPencil
{
    public const int PoolSize = 100;
    public const string ContainerName = "PencilObjectPool";

    private readonly int _pencilPoolNum = PoolSize;
    private TrailPool? _pool;
    private int _index;

    /// <summary>The pool's container, or null before <see cref="SetPool"/>.</summary>
    public GameObject? parent => _pool?.GameObject;

    /// <summary>The pencils' pool, or null before <see cref="SetPool"/>.</summary>
    public TrailPool? PencilObjectPool => _pool;

    /// <summary>The slot of the current or the next stroke.</summary>
    public int Index => _index;

    /// <summary>Builds the pool under <paramref name="layer"/> (the screens' container), in front of the screens.</summary>
    public void SetPool(GameObject layer, GameObject pencilObject) =>
        _pool = TrailPool.Create(layer, pencilObject, _pencilPoolNum, ContainerName);

    /// <summary>Every pencil cleared and hidden, the container shown, the next stroke in slot 0.</summary>
    public void InitPool()
    {
        if (_pool is null)
        {
            return;
        }
        _pool.ClearAll();
        _pool.Show();
        _index = 0;
    }

    /// <summary>
    /// The stroke at <paramref name="pos"/> (canvas units): with <paramref name="drawing"/> false the first point (the
    /// slot's pencil shown there with a fresh line), else the pencil moves on and its trail draws the line.
    /// </summary>
    public void Drawing(Vector3 pos, bool drawing)
    {
        if (_pool is null || _pool.Count == 0)
        {
            return;
        }
        if (!drawing)
        {
            _pool.Begin(_index, pos);
            return;
        }
        _pool[_index].Transform.Position = pos;
    }

    /// <summary>The stroke ends: the next slot (with the wrap after the last) is cleared and hidden, ready.</summary>
    public void ExitDraw()
    {
        if (_pool is null || _pool.Count == 0)
        {
            return;
        }
        CountPool();
        _pool.Reset(_index);
    }

    /// <summary>Shows or hides the container: all strokes appear or vanish together.</summary>
    public void SetActive(bool active)
    {
        if (active)
        {
            _pool?.Show();
        }
        else
        {
            _pool?.Hide();
        }
    }

    /// <summary>The next slot, with the wrap of <see cref="ExitDraw"/>, without clearing it.</summary>
    public void CountPool() => _index = (_index + 1) % _pencilPoolNum;
}
