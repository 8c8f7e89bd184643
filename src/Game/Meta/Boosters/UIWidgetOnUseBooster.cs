using Common.Message;
using Engine.Core;
using Engine.Core.Tasks;
using VazezeZezureduv.SharedMessages;

namespace VazezeZezureduv.Boosters;

/// <summary>
/// Reacts to booster use requests and the level's answers. A request is handled at the end of its
/// frame, and only when no answer came meanwhile, so a level that answers at once causes no flicker;
/// a later answer undoes what the request did.
/// </summary>
public class UIWidgetOnUseBooster : Behaviour, IMessageHandler<MessageUseBoosterRequest>, IMessageHandler<MessageUseBoosterResponse>
{
    private bool _isHandledRequest;
    private bool _isReceivedResponse;

    public virtual void Handle(MessageUseBoosterRequest message) => AsyncHandleRequest(message.BoosterId ?? "").Forget();

    public virtual void Handle(MessageUseBoosterResponse message) => AsyncHandleResponse(message.BoosterId ?? "").Forget();

    protected override void OnEnable()
    {
        this.RegisterHandler<MessageUseBoosterRequest>();
        this.RegisterHandler<MessageUseBoosterResponse>();
        DoOnEnable();
    }

    protected override void OnDisable()
    {
        this.UnRegisterHandler<MessageUseBoosterRequest>();
        this.UnRegisterHandler<MessageUseBoosterResponse>();
        DoOnDisable();
    }

    protected virtual void DoOnEnable() { }

    protected virtual void DoOnDisable() { }

    protected virtual void DoUseBoosterRequest(string boosterId) { }

    protected virtual void DoUseBoosterResponse(string boosterId) { }

    private async Task AsyncHandleRequest(string boosterId)
    {
        await GameTask.EndOfFrame(DestroyCancellationToken);
        if (_isReceivedResponse) return;
        DoUseBoosterRequest(boosterId);
        _isHandledRequest = true;
    }

    private async Task AsyncHandleResponse(string boosterId)
    {
        if (_isHandledRequest) DoUseBoosterResponse(boosterId);
        _isReceivedResponse = true;
        await GameTask.EndOfFrame(DestroyCancellationToken);
        await GameTask.EndOfFrame(DestroyCancellationToken);
        _isHandledRequest = false;
        _isReceivedResponse = false;
    }
}
