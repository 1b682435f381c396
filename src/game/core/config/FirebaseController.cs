using Quorvandel.Platform;

namespace Quorvandel.Game;

/// <summary>
/// The configuration service, made in the start scene and kept for the run. When it starts it queues
/// the offline load of every configuration document, which runs on the next frame.
/// </summary>
public sealed class FirebaseController : Singleton<FirebaseController>
{
    protected override void Start() => Engine.Current!.Dispatcher.Post(GameStatic.InitOffLineData);
}
