package com.brightmoor.gamebridge;

/** A bridge class whose "getInstance" has no object to give. */
public final class ZoGameBridge {
    public static ZoGameBridge getInstance() {
        return null;
    }

    public void sendSimpleEvent(String eventId) {
    }
}
