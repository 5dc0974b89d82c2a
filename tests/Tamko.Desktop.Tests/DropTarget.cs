/*
 * Keeps the object from the latest drop on it; Received is null until the first drop.
 */
using System.Numerics;
using Tamko.Platform.Core;
using Tamko.Platform.Input;
using Tamko.Platform.Ui;

namespace Tamko.Desktop.Tests;

internal sealed class DropTarget : Behaviour, IDropHandler
{
    public SceneObject? Received { get; private set; }

    public void OnDrop(PointerEvent e) => Received = e.Dragged;
}
