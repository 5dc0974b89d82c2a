using System.Numerics;
using BenchmarkDotNet.Attributes;
using Tamko.Platform.Core;
using Tamko.Platform.Physics;

namespace Tamko.Benchmarks;

/// <summary>
/// One dragged piece (a <see cref="Body"/>) among N boxes. Contacts are only found inside a frame, so the
/// frame is measured with the body switched on and off; the difference is what contact detection costs. The
/// baseline is the overlap test of the piece against every box.
/// </summary>
[MemoryDiagnoser]
public class ContactBenchmarks
{
    private const int PathLength = 64;

    private ColliderField _field = null!;
    private SceneObject _piece = null!;
    private BoxCollider _pieceCollider = null!;
    private Body _body = null!;
    private Vector3[] _path = null!;
    private int _step;

    [Params(100, 1_000, 5_000)]
    public int Colliders { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        _field = ColliderField.Create(Colliders, seed: 7);
        _piece = _field.World.Create("Piece");
        _pieceCollider = _piece.Add(new BoxCollider { Size = new Vector3(1.5f, 1.5f, 1f) });
        _body = _piece.Add(new Body());
        var random = new Random(13);
        _path = Enumerable.Range(0, PathLength)
            .Select(_ => new Vector3((float)random.NextDouble() * _field.Side, (float)random.NextDouble() * _field.Side, 0))
            .ToArray();
        _field.World.Step(1.0 / 60.0);
    }

    [Benchmark(Baseline = true)]
    public int BruteForceOverlaps()
    {
        MovePiece();
        int touching = 0;
        foreach (var box in _field.Boxes)
            if (_pieceCollider.Overlaps(box)) touching++;
        return touching;
    }

    [Benchmark]
    public void FrameWithMovingBody()
    {
        _body.Enabled = true;
        MovePiece();
        _field.World.Step(1.0 / 60.0);
    }

    /// <summary>The same frame with nothing to detect contacts for: the rest of the frame's cost.</summary>
    [Benchmark]
    public void FrameWithoutBody()
    {
        _body.Enabled = false;
        MovePiece();
        _field.World.Step(1.0 / 60.0);
    }

    private void MovePiece()
    {
        _piece.LocalPosition = _path[_step];
        _step = (_step + 1) % PathLength;
    }
}
