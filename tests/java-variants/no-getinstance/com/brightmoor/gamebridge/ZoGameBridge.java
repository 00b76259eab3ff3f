package com.brightmoor.gamebridge;

/** A bridge class built without its static "getInstance": the game cannot obtain the object. */
public final class ZoGameBridge {
    public void sendSimpleEvent(String eventId) {
    }
}
