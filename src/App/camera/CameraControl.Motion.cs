using System.Collections;
using Engine;

namespace Strovane;

// Motion timers: pins and labels fade out as soon as the camera moves and back in once it has
// been at rest for a second.
public partial class CameraControl
{
    bool _cameraNotMoving = true;
    cameraSetup _cameraAtStartOfMove;
    Coroutine _waitAndCheckForStatic, _checkForStatic;

    public bool cameraNotMoving => _cameraNotMoving;

    /// The pins and labels that fade; found on "Scripts" at start, given here by tests.
    internal void setAnnotationFaders(IAnnotationFading pins, IAnnotationFading labels)
    {
        _scenePins = pins;
        _sceneLabels = labels;
    }

    /// Every camera movement starts this: fade out now, and count as stopped when the pose is
    /// unchanged a second after the movement began.
    public void cameraStartedMoving()
    {
        _cameraNotMoving = false;
        Fade(false);
        Stop(ref _checkForStatic);
        _cameraAtStartOfMove = new cameraSetup(currentCamera);
        Stop(ref _waitAndCheckForStatic);
        if (isActiveAndEnabled) _waitAndCheckForStatic = StartCoroutine(waitAndCheckForStatic());
    }

    /// Marks the camera at rest; the annotations come back a second later unless it moves again.
    public void cameraStoppedMoving()
    {
        _cameraNotMoving = true;
        Stop(ref _checkForStatic);
        if (isActiveAndEnabled) _checkForStatic = StartCoroutine(checkForStatic());
    }

    IEnumerator waitAndCheckForStatic()
    {
        yield return new WaitForSeconds(1f);
        _waitAndCheckForStatic = null;
        if (!_cameraNotMoving && _cameraAtStartOfMove != null && _cameraAtStartOfMove.compare(currentCamera))
            cameraStoppedMoving();
    }

    IEnumerator checkForStatic()
    {
        yield return new WaitForSeconds(1f);
        _checkForStatic = null;
        if (_cameraNotMoving) Fade(true);
    }

    void Stop(ref Coroutine routine)
    {
        if (routine != null) StopCoroutine(routine);
        routine = null;
    }

    void Fade(bool on)
    {
        foreach (var target in new[] { _scenePins, _sceneLabels })
        {
            if (target == null) continue;
            try
            {
                if (on) target.fadeAllOn();
                else target.fadeAllOff();
            }
            catch (Exception e)
            {
                Debug.LogException(e);
            }
        }
    }
}
