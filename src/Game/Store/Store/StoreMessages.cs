/*
 * Defines two store messages: one with nullable purchase details, one carrying no data.
 */
using Common.Message;

namespace VazezeZezureduv.Store;

public sealed class MessagePurchaseCompletedSuccessfully : IMessage
{
    public string? ProductId;
    public string? PurchasePlace;
}

public struct MessageStoreForceTryShowNoItemsHolder : IMessage;
