namespace Common.Message;

/// <summary>Marker of a message type; the bus accepts only these.</summary>
public interface IMessage;
