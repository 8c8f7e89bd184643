/*
 * Defines two messages that carry an index, the request together with a cell's position.
 */
using System.Numerics;
using Common.Message;

namespace VazezeZezureduv.PlayerProfile;

public struct MessageUIEditProfileSelectIndexRequest : IMessage
{
    public int Index;
    public Vector3 CellPosition;
}

public struct MessageUIEditProfileSelectIndexResponse : IMessage
{
    public int Index;
}
